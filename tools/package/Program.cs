/*
 * Checks the arguments, publishes the game and then packs the published folder, so the order
 * matters. Exits with 2 for bad arguments and 1 for a failed build.
 */
using Kestrune.Package;

if (Release.Parse(args, out string problem) is not { } release)
{
    Console.Error.WriteLine(problem);
    return 2;
}

if (!Packager.Publish(release)) return 1;
Packager.WritePackage(release);
Console.WriteLine($"The game is in {release.GameFolder}, and what to upload in {release.ServerFolder}.");
return 0;
