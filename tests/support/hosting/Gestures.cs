using System.Numerics;
using Kestrune.Platform.Input;

namespace Kestrune.TestSupport.Hosting;

/// <summary>What a player's hands do, in pixels from the bottom left. Each gesture runs the frames it takes.</summary>
public static class Gestures
{
    private const int DragFrames = 4;

    extension(WindowlessHost host)
    {
        public void MoveMouse(Vector2 to)
        {
            host.Input.MovePointer(to);
            host.Step();
        }

        public void MouseDown(Vector2 at, MouseButton button = MouseButton.Left)
        {
            host.MoveMouse(at);
            host.Input.SetButton(button, down: true);
            host.Step();
        }

        public void MouseUp(MouseButton button = MouseButton.Left)
        {
            host.Input.SetButton(button, down: false);
            host.Step();
        }

        public void Click(Vector2 at, MouseButton button = MouseButton.Left)
        {
            host.MouseDown(at, button);
            host.MouseUp(button);
        }

        /// <summary>
        /// A click shorter than a frame, as a window manager that catches every click hands it on: told twice over,
        /// in one batch, and then all the frames it takes to reach the game.
        /// </summary>
        public void ClickToldTwice(Vector2 at)
        {
            host.MoveMouse(at);
            for (var told = 0; told < 2; told++)
            {
                host.Input.SetButton(MouseButton.Left, down: true);
                host.Input.SetButton(MouseButton.Left, down: false);
            }

            host.Step(4);
        }

        /// <summary>
        /// The same with the copy a frame behind, as a window manager slow to hand the click on sends it. Both bear the
        /// time that the window system stamped on the click, which is now.
        /// </summary>
        public void ClickToldTwiceAcrossFrames(Vector2 at)
        {
            host.MoveMouse(at);
            var stamp = (long)(host.Seconds * 1000);
            for (var told = 0; told < 2; told++)
            {
                host.Input.SetButton(MouseButton.Left, down: true, stamp);
                host.Input.SetButton(MouseButton.Left, down: false, stamp);
                host.Step();
            }

            host.Step(4);
        }

        public void Drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.Left)
        {
            host.MouseDown(from, button);
            foreach (var point in Stroke(from, to)) host.MoveMouse(point);
            host.MouseUp(button);
        }

        /// <summary>Positive notches turn the wheel away from the player.</summary>
        public void Scroll(Vector2 at, float notches)
        {
            host.Input.MovePointer(at);
            host.Input.TurnWheel(notches);
            host.Step();
        }

        public void KeyDown(Key key)
        {
            host.Input.SetKey(key, down: true);
            host.Step();
        }

        public void KeyUp(Key key)
        {
            host.Input.SetKey(key, down: false);
            host.Step();
        }

        public void Press(Key key)
        {
            host.KeyDown(key);
            host.KeyUp(key);
        }

        public void FingerDown(Vector2 at, int finger = 0) => host.Touch(finger, TouchPhase.Began, at);

        public void FingerMove(Vector2 to, int finger = 0) => host.Touch(finger, TouchPhase.Moved, to);

        public void FingerUp(Vector2 at, int finger = 0) => host.Touch(finger, TouchPhase.Ended, at);

        public void Tap(Vector2 at)
        {
            host.FingerDown(at);
            host.FingerUp(at);
        }

        public void Swipe(Vector2 from, Vector2 to)
        {
            host.FingerDown(from);
            foreach (var point in Stroke(from, to)) host.FingerMove(point);
            host.FingerUp(to);
        }

        private void Touch(int finger, TouchPhase phase, Vector2 at)
        {
            host.Input.Touch(finger, phase, at);
            host.Step();
        }
    }

    private static IEnumerable<Vector2> Stroke(Vector2 from, Vector2 to) =>
        Enumerable.Range(1, DragFrames).Select(frame => Vector2.Lerp(from, to, (float)frame / DragFrames));
}
