namespace Kestrune.Platform;

/// <summary>What packaging stamped on this build. A build made straight from the sources has none of it.</summary>
/// <param name="Number">Rises with every release.</param>
/// <param name="DomainChannel">The base URL of the update server.</param>
/// <param name="CdnChannel">The base URL of the same files on a content-delivery network.</param>
public sealed record BuildInfo(int? Number = null, string DomainChannel = "", string CdnChannel = "");
