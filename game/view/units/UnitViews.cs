using Kestrune.Game.View.Effects;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Units;

/// <summary>Keeps a view for every unit of the world, and draws those that the player may see.</summary>
internal sealed class UnitViews(Simulation sim, FogView fog, Wardrobe wardrobe, UnitPainter painter, DyingBodies dying)
{
    private readonly World _world = sim.World;
    private readonly Dictionary<int, UnitView> _views = [];

    public UnitView? Find(int id) => _views.GetValueOrDefault(id);

    public void BeforeTick()
    {
        foreach (var unit in _world.Units) Ensure(unit).BeforeTick();
    }

    public void Halt()
    {
        foreach (var view in _views.Values) view.Halt();
    }

    /// <param name="alpha">How much of the next tick has passed.</param>
    public void Draw(float alpha)
    {
        foreach (var unit in _world.Units)
        {
            var view = Ensure(unit);
            if (view.Kind != unit.Kind) view.Dress(wardrobe);

            view.Shown = !unit.Hidden && fog.ShowsUnit(unit);
            if (view.Shown) painter.Draw(view, alpha);
        }

        if (_views.Count > _world.Units.Count) DropGone();
    }

    private UnitView Ensure(Unit unit)
    {
        if (_views.TryGetValue(unit.Id, out var view)) return view;

        view = _views[unit.Id] = new UnitView(unit);
        view.Dress(wardrobe);
        return view;
    }

    private void DropGone()
    {
        foreach (var (id, view) in _views)
        {
            if (_world.UnitById(id) is not null) continue;

            // Whoever walked off the map, or fell unseen, just vanishes.
            if (view.Shown && !sim.Departed.Contains(id)) dying.Add(view);
            _views.Remove(id);
        }
    }
}
