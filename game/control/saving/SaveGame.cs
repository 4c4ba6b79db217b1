using System.Text.Json;
using Kestrune.Platform.Storage;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Saving;

/// <summary>The one save file. It holds a seed, settings, a tick and the orders given: the rest is replayed.</summary>
public sealed class SaveGame(DataFolder folder)
{
    public const int Version = 26;
    public const string FileName = "kestrune-save.json";
    public const string Missing = "No save to load";
    public const string Unreadable = "Save could not be read";
    public const string Discarded = "Save from an older build was discarded";
    public const string Newer = "Save from a newer build was kept";

    /// <summary>A thousand days. Every tick is replayed, so a damaged count could otherwise load for hours.</summary>
    public const int MaxTick = 1000 * (Balance.DayTicks + Balance.NightTicks);

    /// <summary>
    /// The orders a save may hold that a load plays again. Thirty nights of the scripted player log about four hundred.
    /// </summary>
    public const int MaxLogged = 20_000;

    /// <summary>
    /// The orders a save may hold that still wait, each of which is shown with a route. A planning rarely sees a few
    /// hundred.
    /// </summary>
    public const int MaxWaiting = 1_000;

    /// <summary>
    /// The units that all the orders of a save may name between them, each of which costs a load some work. Thirty
    /// nights of the scripted player name two hundred.
    /// </summary>
    public const int MaxUnitsNamed = 100_000;

    /// <summary>
    /// A file the most orders could fill, and a hundred times a save of thirty nights. A larger one is not read at all.
    /// </summary>
    public const int MaxBytes = 16 << 20;

    /// <summary>Our own files begin with the version, so this much of one shows it.</summary>
    private const int HeadBytes = 4096;

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public bool Exists => folder.Exists(FileName);

    /// <summary>A save that a later build wrote. It is kept for that build, and this one does not offer it.</summary>
    public bool FromNewerBuild => ReadFile(whole: false).Bytes is { } head && HeadVersion(head) > Version;

    /// <summary>The record of a match, given its log followed by the orders still waiting.</summary>
    public static Data Pack(uint seed, int tick, GameSettings settings, IEnumerable<Command> commands) =>
        new(Version, seed, tick, settings.Encode(), [.. commands.Select(Entry.Pack)]);

    /// <summary>Replaces the file in one step; when that fails, the old one is still whole.</summary>
    public bool TryWrite(Data data, out string problem)
    {
        problem = "";
        try
        {
            if (data.Tick > MaxTick) problem = "the match is too long to load again";
            else if (!Fits(data)) problem = "the match holds too many orders to load again";
            else folder.WriteText(FileName, JsonSerializer.Serialize(data, SaveFormat.Default.Data));
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            problem = error.Message;
        }

        return problem.Length == 0;
    }

    /// <summary>The saved match, or null and the reason. Only a file of an older version is deleted.</summary>
    public Data? Read(out string problem) => Read(out problem, out _);

    /// <summary>As <see cref="Read(out string)"/>, with the bytes that the match was read from.</summary>
    public Data? Read(out string problem, out byte[]? bytes)
    {
        (var data, problem, bytes) = Parse();
        if (problem == Discarded) Delete();
        return data;
    }

    /// <summary>
    /// Deletes a file of an older version, and returns what to tell the player: usually nothing, unless the file is not
    /// there to read. Only the head of the file is read, because this runs before the title can show.
    /// </summary>
    public string DiscardStale()
    {
        var (head, problem) = ReadFile(whole: false);
        if (head is null) return problem == Missing ? "" : problem;
        switch (HeadVersion(head))
        {
            case < Version:
                Delete();
                return Exists ? "" : Discarded;
            case > Version:
                return Newer;
            default:
                return "";
        }
    }

    /// <summary>
    /// The saved match with the bytes it was read from, or null: a file that cannot be loaded is left for the title to
    /// deal with.
    /// </summary>
    public (Data Data, byte[] Bytes)? Peek() => Parse() is ({ } data, _, { } bytes) ? (data, bytes) : null;

    public void Delete()
    {
        try
        {
            folder.Delete(FileName);
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            // A file that will not go does no harm, and the next save replaces it.
        }
    }

    private (Data? Data, string Problem, byte[]? Bytes) Parse()
    {
        var (bytes, problem) = ReadFile(whole: true);
        if (bytes is null) return (null, problem, null);
        var (data, said) = Parse(bytes);
        return (data, said, data is null ? null : bytes);
    }

    private static (Data? Data, string Problem) Parse(byte[] bytes)
    {
        var text = Unmarked(bytes);
        try
        {
            // The version is read alone first, because the rest of a file of another version may have any shape.
            switch (VersionOf(text, whole: true))
            {
                case null: return (null, Unreadable);
                case < Version: return (null, Discarded);
                case > Version: return (null, Newer);
            }

            var data = JsonSerializer.Deserialize(text, SaveFormat.Default.Data);
            return data is { Tick: >= 0 and <= MaxTick } && data.Commands.All(entry => entry is not null) && Fits(data)
                ? (data, "")
                : (null, Unreadable);
        }
        catch (JsonException)
        {
            return (null, Unreadable);
        }
    }

    /// <summary>
    /// The one place that reads the file: the whole of it, or only its head. Instead of the bytes comes what to tell the
    /// player: that there is no file, that it is larger than any save, or why it could not be read.
    /// </summary>
    private (byte[]? Bytes, string Problem) ReadFile(bool whole)
    {
        try
        {
            var bytes = whole ? folder.ReadAll(FileName, MaxBytes) : folder.ReadBytes(FileName, HeadBytes);
            return bytes is null ? (null, Missing) : (bytes, "");
        }
        catch (FileTooLargeException)
        {
            return (null, Unreadable);
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            return (null, $"{Unreadable}: {error.Message}");
        }
    }

    /// <summary>The version that the first bytes of the file show; null when they show none.</summary>
    private static int? HeadVersion(byte[] head) => VersionOf(Unmarked(head), whole: head.Length < HeadBytes);

    /// <summary>The "version" of the outermost object, sought among its fields in order; null when not found.</summary>
    private static int? VersionOf(ReadOnlySpan<byte> text, bool whole)
    {
        var reader = new Utf8JsonReader(text, isFinalBlock: whole, state: default);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool isVersion = reader.ValueTextEquals("version"u8);
                if (!reader.Read()) return null;
                if (!isVersion && !reader.TrySkip()) return null;
                if (!isVersion) continue;
                return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int version) ? version : null;
            }
        }
        catch (JsonException)
        {
            // Not the head of a save.
        }

        return null;
    }

    /// <summary>A text editor may have marked the file as UTF-8, which the reader of bytes does not expect.</summary>
    private static ReadOnlySpan<byte> Unmarked(byte[] text) =>
        text.AsSpan().StartsWith(ByteOrderMark) ? text.AsSpan(ByteOrderMark.Length) : text;

    /// <summary>Whether a load can play the file's orders, and show those that wait, in a frame or two.</summary>
    private static bool Fits(Data data)
    {
        // A load plays orders up to the first that is not due yet; it and all after it wait, whatever their ticks.
        int logged = data.Commands.TakeWhile(entry => entry.Tick < data.Tick).Count();
        return data.Commands.Count - logged <= MaxWaiting && logged <= MaxLogged
            && data.Commands.Sum(entry => (long)entry.Units.Count) <= MaxUnitsNamed;
    }

    /// <summary>The whole file. The names and the order of the fields are the format.</summary>
    public sealed record Data(int Version, uint Seed, int Tick, string Settings, IReadOnlyList<Entry> Commands);

    /// <summary>One order in the file.</summary>
    public sealed record Entry
    {
        public required int Kind { get; init; }
        public required int Tick { get; init; }
        public int Tx { get; init; }
        public int Ty { get; init; }
        public int Structure { get; init; }
        public int Unit { get; init; }
        public int TargetUnit { get; init; }
        public IReadOnlyList<int> Units { get; init; } = [];
        public int Chained { get; init; }
        public int Index { get; init; }
        public int Side { get; init; }
        public int Seq { get; init; }

        public static Entry Pack(Command command) => new()
        {
            Kind = (int)command.Kind,
            Tick = command.Tick,
            Tx = command.Target.X,
            Ty = command.Target.Y,
            Structure = (int)command.Structure,
            Unit = (int)command.Unit,
            TargetUnit = command.TargetUnit,
            Units = command.Units ?? [],
            Chained = command.Chained ? 1 : 0,
            Index = command.Index,
            Side = command.Side,
            Seq = command.Seq,
        };

        public Command Unpack() => new()
        {
            Kind = (CommandKind)Kind,
            Tick = Tick,
            Target = new Tile(Tx, Ty),
            Structure = (StructureKind)Structure,
            Unit = (UnitKind)Unit,
            TargetUnit = TargetUnit,
            Units = Units.Count > 0 ? Units : null,
            Chained = Chained == 1,
            Index = Index,
            Side = Side,
            Seq = Seq,
        };
    }
}
