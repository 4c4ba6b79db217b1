namespace Kestrune.Art.Kit;

/// <summary>The painter of a family of sheets. The gallery finds every such class by itself.</summary>
internal interface IPainter
{
    IEnumerable<Sheet> Sheets();
}
