using Kestrune.Game.Control.Saving;
using Kestrune.TestSupport;

namespace Kestrune.Game.Tests.Control.Saving;

/// <summary>A running game's save file, as a text editor or a failing disk would meet it.</summary>
internal static class SaveFile
{
    extension(RunningGame run)
    {
        public string? SaveText
        {
            get => run.Host.Services.Storage.ReadText(SaveGame.FileName, int.MaxValue);
            set => run.Host.Services.Storage.WriteText(SaveGame.FileName, value ?? "");
        }

        /// <summary>Puts a folder where the next save is first written.</summary>
        public void BreakTheDisk() =>
            Directory.CreateDirectory(run.Host.Services.Storage.PathOf(SaveGame.FileName + ".tmp"));

        /// <summary>Loads, and runs the frames that bring the new scene, too short for any tick.</summary>
        public void Load()
        {
            run.Game.Load();
            run.Host.StepBy(0);
            run.FinishLoading();
        }

        public void SaveAndLoad()
        {
            var before = run.Game;
            Assert.True(before.Save());
            run.Load();
            Assert.NotSame(before, run.Game);
        }
    }
}
