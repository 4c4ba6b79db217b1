/*
 * Words the details of finished buildings for InspectPanel and TrainerCard out of the structure,
 * the world's counts and the balance numbers. Lore answers null for a kind that it has no text
 * for, and InspectPanel's switch then goes on to its later cases. Sentence drops everything up to
 * the first colon; without a colon the index of -1 plus 1 keeps the whole text. Its result ends in
 * a space, or is empty, so that callers can join pieces without a separator.
 */
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Cards.Inspect;

/// <summary>What the card says of finished buildings.</summary>
internal static class BuildingText
{
    /// <summary>
    /// InspectPanel's last resort, for a building that no other case has words for.
    /// </summary>
    public static string Health(in Structure building) => $"{building.Hp} of {building.MaxHp} hp";

    /// <summary>Turns "tower: 1 of 2 inside" into a sentence that another can follow. Empty stays empty.</summary>
    public static string Sentence(string info) =>
        info[(info.IndexOf(':') + 1)..].Trim() is not "" and var facts ? RaceWords.Cap(facts) + ". " : "";

    /// <summary>The text of a building that works by itself and has no buttons; null for any other.</summary>
    public static string? Lore(Simulation sim, in Structure building) => building.Kind switch
    {
        StructureKind.Hearth =>
            $"A fire pit with no roof: {RaceWords.People(sim.LocalRace)} without a bed huddle round it at night.",
        StructureKind.Barrow => Barrow(sim.World),
        StructureKind.BoneYard =>
            $"Enemies who fall within {Balance.BoneYardRadius} cells of the bone yard rise at dusk, up to "
            + $"{Balance.RaiseCapPerDusk} a night; the rest are laid in as bodies.",
        StructureKind.HeartTree =>
            $"The great tree of the elves. Cut forest within {Balance.GroveRadius} cells of it grows back, up to "
            + $"{Balance.GroveRegrowPerDawn} trees each dawn. Elves walk the forest at full speed and stay hidden "
            + "there unless an enemy comes next to them.",
        StructureKind.Orchard =>
            (Ripening("Young trees: the first fruit", Simulation.OrchardDaysLeft(building)) ?? "In fruit")
            + Yield("a grown orchard", Balance.OrchardYield),
        StructureKind.FungusCellar =>
            (Ripening("Spawn just set: the first crop", Balance.FungusRipeDays - building.Timer) ?? "Growing")
            + Yield("a cellar", Balance.FungusYield),
        StructureKind.Warren =>
            "The ratfolk's mound and hall. Rats sleep below by day and come up at dusk; in daylight above ground "
            + "they are slow and weak. A Burrow Mother resting here or in a burrow breeds a swarmling each dusk.",
        StructureKind.TunnelMouth =>
            $"Every tunnel mouth is joined to every other ({Wording.Counted(sim.MouthCount(), "mouth")} dug). Select "
            + "rats, tap Tunnel, then tap a mouth: they go in at the nearest other mouth and come up here, hidden on "
            + "the way. If a mouth falls in, rats on their way to it come up at another, hurt.",
        StructureKind.Totem =>
            "The goblins' war banner. If one of their buildings falls, a brute dies or stolen loot is taken back, "
            + "the goblins near it go into Blind Rage, once a day and night. Scavengers steal from enemy camps at "
            + "night on their own.",
        _ => null,
    };

    /// <summary>
    /// The clause on the fallen drops out at zero, so the last sentence brings the full stop for
    /// both forms: 1 body and no fallen read "1 body laid in. Enemies who fall within".
    /// </summary>
    private static string Barrow(World world) =>
        $"The mound of the dead: {world.Bodies} {(world.Bodies == 1 ? "body" : "bodies")} laid in"
        + (world.Fallen > 0 ? $", {world.Fallen} fallen to rise at dusk (up to {Balance.RaiseCapPerDusk})" : "")
        + $". Enemies who fall within {Balance.RaiseRadius} cells rise as skeletons at dusk.";

    /// <summary>
    /// Null at zero dawns or fewer, which lets the callers' ?? pass on to "In fruit" or "Growing".
    /// The cellar hands in the ripening days less its timer, so a timer that has reached or passed
    /// those days counts as ripe.
    /// </summary>
    private static string? Ripening(string crop, int dawns) =>
        dawns > 0 ? $"{crop} in {Wording.Counted(dawns, "dawn")}" : null;

    /// <summary>
    /// Opens with a full stop because it is appended to a phrase that has none, as in "In fruit.
    /// Each dawn a grown orchard gives".
    /// </summary>
    private static string Yield(string source, int food) =>
        $". Each dawn {source} gives {food} food to the store; it needs no farmer.";
}
