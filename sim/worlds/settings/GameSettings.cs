using System.Collections.Immutable;

namespace Kestrune.Sim.Worlds;

/// <summary>The choices of the new-game screen. With a seed they define a match.</summary>
public sealed record GameSettings
{
    // Each part of the hash that may be left out is marked by a tag of its own.
    private const int SideCountTag = 100;
    private const int TeamTag = 200;
    private const int RaceTag = 300;
    private const int ControllerTag = 400;
    private const int LastSideTag = 500;

    /// <summary>The night counts on offer; 0 is endless.</summary>
    public static readonly ImmutableArray<int> NightChoices = [10, 15, 20, 30, 0];

    public static readonly ImmutableArray<SideSpec> DefaultSides =
        [new(Team.Dwarves, Race.Dwarves, Controller.LocalPlayer), new(Team.Raiders, Race.Goblins, Controller.AI)];

    public static readonly GameSettings Default = new(
        Balance.WavesToWin, burnCampsWins: true, MapSize.Medium, CoastChoice.Random,
        Amount.Some, Amount.Some, Amount.Some, ForestAmount.Normal, [.. DefaultSides], lastSideStanding: false);

    public GameSettings(
        int surviveNights, bool burnCampsWins, MapSize size, CoastChoice coast,
        Amount rivers, Amount hills, Amount mountains, ForestAmount forests, SideSpec[]? sides, bool lastSideStanding)
    {
        SurviveNights = surviveNights;
        BurnCampsWins = burnCampsWins;
        Size = size;
        Coast = coast;
        Rivers = rivers;
        Hills = hills;
        Mountains = mountains;
        Forests = forests;
        Sides = sides ?? [];
        LastSideStanding = lastSideStanding;
    }

    /// <summary>The nights to survive; 0 is endless.</summary>
    public int SurviveNights { get; private init => field = Math.Max(0, value); }

    public bool BurnCampsWins { get; private init; }
    public MapSize Size { get; private init; }
    public CoastChoice Coast { get; private init; }
    public Amount Rivers { get; private init; }
    public Amount Hills { get; private init; }
    public Amount Mountains { get; private init; }
    public ForestAmount Forests { get; private init; }

    /// <summary>Never empty. Copies of the settings share the array, so it must not be edited.</summary>
    public SideSpec[] Sides { get; private init => field = value.Length == 0 ? [.. DefaultSides] : [.. value]; }

    public bool LastSideStanding { get; private init; }

    public Race PlayerRace => RaceOf(Controller.LocalPlayer) ?? Race.Dwarves;
    public Race EnemyRace => RaceOf(Controller.AI) ?? Race.Goblins;
    public bool DefaultRaces => Sides.SequenceEqual(DefaultSides);
    public bool Endless => SurviveNights == 0;
    public int WinNight => Endless ? int.MaxValue : SurviveNights;
    public int Width => Size switch { MapSize.Small => 40, MapSize.Large => 80, _ => Balance.MapWidth };
    public int Height => Size switch { MapSize.Small => 28, MapSize.Large => 52, _ => Balance.MapHeight };

    public GameSettings WithNights(int nights) => this with { SurviveNights = nights };
    public GameSettings WithBurnCamps(bool wins) => this with { BurnCampsWins = wins };
    public GameSettings WithSize(MapSize size) => this with { Size = size };
    public GameSettings WithCoast(CoastChoice coast) => this with { Coast = coast };
    public GameSettings WithRivers(Amount rivers) => this with { Rivers = rivers };
    public GameSettings WithHills(Amount hills) => this with { Hills = hills };
    public GameSettings WithMountains(Amount mountains) => this with { Mountains = mountains };
    public GameSettings WithForests(ForestAmount forests) => this with { Forests = forests };
    public GameSettings WithSides(SideSpec[]? sides) => this with { Sides = sides ?? [] };
    public GameSettings WithLastSideStanding(bool on) => this with { LastSideStanding = on };
    public GameSettings WithPlayerRace(Race race) => WithRaceWhere(Controller.LocalPlayer, race);
    public GameSettings WithEnemyRace(Race race) => WithRaceWhere(Controller.AI, race);

    /// <summary>Gives a race to the first side that <paramref name="who"/> controls, if there is one.</summary>
    public GameSettings WithRaceWhere(Controller who, Race race)
    {
        SideSpec[] sides = [.. Sides];
        int index = IndexOf(who);
        if (index >= 0) sides[index] = sides[index] with { Race = race };
        return WithSides(sides);
    }

    /// <summary>The compact text kept in saves and preferences, such as "n30 b1 s1 c0 r1 h1 m1 f1".</summary>
    public string Encode() => SettingsText.Write(this);

    /// <summary>Reads any text at all: what makes no sense keeps its default.</summary>
    public static GameSettings Decode(string? text) => SettingsText.Read(text);

    public string SidesText() => string.Join(',', Sides);

    /// <summary>The sides of a text such as "0.2.0,1.1.2", or null if any part of it is invalid.</summary>
    public static SideSpec[]? ParseSides(string text) => SettingsText.ReadSides(text);

    public static int Clamp(int value, int max) => Math.Clamp(value, 0, max);

    public static Race KnownRace(int value, Race fallback) =>
        value is (>= (int)Race.Dwarves and <= (int)Race.Ratfolk) or (int)Race.NightTest ? (Race)value : fallback;

    /// <summary>A digest of the choices; the sides and the last-side rule count only when changed.</summary>
    public uint Hash()
    {
        List<int> values =
        [
            SurviveNights, BurnCampsWins ? 1 : 0,
            (int)Size, (int)Coast, (int)Rivers, (int)Hills, (int)Mountains, (int)Forests,
        ];
        if (!DefaultRaces)
        {
            values.Add(Sides.Length + SideCountTag);
            foreach (var (team, race, controller) in Sides)
                values.AddRange((int)team + TeamTag, (int)race + RaceTag, (int)controller + ControllerTag);
        }
        if (LastSideStanding) values.Add(LastSideTag);
        return values.Aggregate(Fnv.Start, Fnv.Mix);
    }

    public bool Equals(GameSettings? other) => Encode() == other?.Encode();

    public override int GetHashCode() => unchecked((int)Hash());

    /// <summary>The rules in one line, such as "30 nights or burn every camp, medium map".</summary>
    public string Summary()
    {
        string races = DefaultRaces
            ? ""
            : $"{RaceCatalog.Of(PlayerRace).Name} against {RaceCatalog.Of(EnemyRace).Name.ToLowerInvariant()}, ";
        string camps = BurnCampsWins ? " or burn every camp" : ", burning camps is no win";
        return $"{races}{NightsLabel(SurviveNights)}{camps}, {SizeLabel(Size)} map";
    }

    /// <summary>The land in one line.</summary>
    public string MapSummary() =>
        $"{CoastLabel(Coast)}, rivers {AmountLabel(Rivers)}, hills {AmountLabel(Hills)}, "
        + $"mountains {AmountLabel(Mountains)}, forests {ForestLabel(Forests)}";

    public static string NightsLabel(int nights) => nights == 0 ? "Endless" : $"{nights} nights";

    public static string SizeLabel(MapSize size) =>
        size switch { MapSize.Small => "small", MapSize.Large => "large", _ => "medium" };

    public static string AmountLabel(Amount amount) =>
        amount switch { Amount.None => "none", Amount.Many => "many", _ => "some" };

    public static string ForestLabel(ForestAmount forests) =>
        forests switch { ForestAmount.Sparse => "sparse", ForestAmount.Dense => "dense", _ => "normal" };

    private static string CoastLabel(CoastChoice coast) =>
        coast switch { CoastChoice.Always => "coast", CoastChoice.Never => "no coast", _ => "coast by chance" };

    private Race? RaceOf(Controller who) => IndexOf(who) is >= 0 and var index ? Sides[index].Race : null;

    private int IndexOf(Controller who) => Array.FindIndex(Sides, side => side.Controller == who);
}
