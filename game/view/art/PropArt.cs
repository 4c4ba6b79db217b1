using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Art;

/// <summary>The single pictures that go with a body or a building. One that the sheets lack is not drawn.</summary>
internal static class PropArt
{
    extension(ArtCatalog art)
    {
        public Sprite? FishBasket => art.Cell("dwarves/fish_basket", "fish_basket");
        public Sprite? Loot => art.Cell("goblins/lootbundle", "lootbundle");
        public Sprite? FlyerShadow => art.Cell("undead/batshadow", "batshadow");
        public Sprite? WatchtowerRubble => art.Named("watchtower_destroyed");

        public Sprite? Bundle(Resource load) =>
            art.CellByPrefix("dwarves/bundles", $"bundle_{load.ToString().ToLowerInvariant()}");
    }
}
