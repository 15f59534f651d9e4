/*
 * Runs the generator steps chosen by the first argument, in the order listed here; with no
 * argument it runs them all, and a word that matches no step writes nothing and returns 0.
 */
namespace Cartridge.Tools.ArtGen;

public static class Program
{
    public static int Main(string[] args)
    {
        var root = RepoPaths.Root();
        var assets = Path.Combine(root, "assets");
        var review = Path.Combine(root, "assets", "review");
        var only = args.Length > 0 ? args[0] : "all";
        var gen = new Generator(Style.Load(Style.FindDefault()));
        if (only is "all" or "sheets") gen.WriteSheets(assets);
        if (only is "all" or "rooms") gen.WriteRooms(assets);
        if (only is "all" or "icons") gen.WriteIcons(assets);
        if (only is "all" or "review") gen.WriteReview(review);
        if (only is "all" or "manifest") gen.WriteManifest(assets);
        return 0;
    }
}
