/*
 * Names the office images by fixed string keys and groups them by the office level that needs
 * them. The constructor fills one list per level, 1 to 4; getLevelResources joins the lists of the
 * levels asked for, and getOtherLevelResources asks it for the remaining ones.
 * ResourceManager.swapToLevel depends on that pair: it releases the keys of the other levels, then
 * loads the missing ones of the wanted level. Resources.CreateDefault also reads the constants by
 * reflection, so their names are data as well as their values.
 */
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;

namespace Cartridge.Office.Assets;

/// <summary>The image keys of the office; which keys each office level needs.</summary>
public class ResourceKeys
{
    /// <summary>
    /// A folder, not an image: Resources.CreateDefault skips this constant by name. Any other
    /// public string constant added here becomes a catalogue record.
    /// </summary>
    public const string baseFolder = "./images/";
    /// <summary>
    /// ResourceManager.ResourcePath turns a key into an asset path by dropping "./" and ".png", so
    /// this one loads as "images/level1". The key itself stays the index of the loaded images, so
    /// both must come from the same constant.
    /// </summary>
    public const string Level1 = "./images/level1.png";
    public const string Level1Custom = "./images/levels/level1.png";
    /// <summary>
    /// The single images of levels 2 to 4 are in none of the level lists, so a level swap neither
    /// loads nor releases them.
    /// </summary>
    public const string Level2 = "./images/superb/level2.png";
    public const string Level3 = "./images/superb/level3.png";
    public const string Level4 = "./images/superb/level4.png";
    public const string Level2C1 = "./images/superb/level2C1.png";
    public const string Level2C2 = "./images/superb/level2C2.png";
    public const string Level2C2Keyboard = "./images/superb/level2C2Keyboard.png";
    public const string Level2C3 = "./images/superb/level2C3.png";
    public const string Level2C4 = "./images/superb/level2C4.png";
    public const string Level3C1 = "./images/superb/level3C1.png";
    public const string Level3C2 = "./images/superb/level3C2.png";
    public const string Level3C2Keyboard = "./images/superb/level3C2Keyboard.png";
    public const string Level3C3 = "./images/superb/level3C3.png";
    public const string Level3C4 = "./images/superb/level3C4.png";
    public const string Level4C1 = "./images/superb/level4C1.png";
    public const string Level4C2 = "./images/superb/level4C2.png";
    public const string Level4C2Keyboard = "./images/superb/level4C2Keyboard.png";
    /// <summary>
    /// The two locked images are outside lvl4, so swapping to level 4 does not bring them in.
    /// </summary>
    public const string Level4LockedLeft = "./images/superb/level4LockedLeft.png";
    public const string Level4LockedRight = "./images/superb/level4LockedRight.png";
    /// <summary>
    /// The lettered layers of levels 2 and 3 are listed again in ResourceManager.keysTexture2d,
    /// which makes them load as plain images. A new layer missing there would load as a Sprite, and
    /// MaterialResource would then show nothing, because it accepts only an Image.
    /// </summary>
    public const string Level2CustomA = "./images/levels/level2a.png";
    public const string Level2CustomB = "./images/levels/level2b.png";
    public const string Level2CustomC = "./images/levels/level2c.png";
    public const string Level3CustomA = "./images/levels/level3a.png";
    public const string Level3CustomB = "./images/levels/level3b.png";
    public const string Level3CustomC = "./images/levels/level3c.png";
    /// <summary>
    /// Resources.AddMissingResources rebuilds these names from "Level4Custom" and a letter counted
    /// from the position in Level4Layers, so the names must stay in step with the order of that
    /// list.
    /// </summary>
    public const string Level4CustomA = "./images/levels/level4a.png";
    public const string Level4CustomB = "./images/levels/level4b.png";
    public const string Level4CustomC = "./images/levels/level4c.png";
    public const string Level4CustomD = "./images/levels/level4d.png";
    public const string Level4CustomE = "./images/levels/level4e.png";
    public const string Level4CustomF = "./images/levels/level4f.png";
    public const string Level4CustomG = "./images/levels/level4g.png";
    public const string Level4CustomH = "./images/levels/level4h.png";
    public const string Level4CustomI = "./images/levels/level4i.png";
    public const string Level4CustomJ = "./images/levels/level4j.png";
    /// <summary>
    /// The preview images belong to no level list, so they stay as they are when the office level
    /// changes.
    /// </summary>
    public const string PreviewChair = "./images/player/chair.png";
    public const string PreviewDesk = "./images/player/desk.png";
    public const string PreviewPants1 = "./images/player/pants.png";
    public const string PreviewPants9 = "./images/player/pants9.png";
    public const string PreviewHands1 = "./images/player/hands1.png";
    public const string PreviewHands4 = "./images/player/hands4.png";
    public const string PreviewHands5 = "./images/player/hands5.png";
    public const string PreviewHands9 = "./images/player/hands9.png";
    public const string PreviewHands10 = "./images/player/hands10.png";
    public const string PreviewHands12 = "./images/player/hands12.png";
    public const string PreviewBody1 = "./images/player/body1.png";
    public const string PreviewBody2 = "./images/player/body2.png";
    public const string PreviewBody3 = "./images/player/body3.png";
    public const string PreviewBody4 = "./images/player/body4.png";
    public const string PreviewBody5 = "./images/player/body5.png";
    public const string PreviewBody6 = "./images/player/body6.png";
    public const string PreviewBody7 = "./images/player/body7.png";
    public const string PreviewBody8 = "./images/player/body8.png";
    public const string PreviewBody9 = "./images/player/body9.png";
    public const string PreviewBody10 = "./images/player/body10.png";
    public const string PreviewBody11 = "./images/player/body11.png";
    public const string PreviewBody12 = "./images/player/body12.png";
    public const string PreviewHead1 = "./images/player/head1.png";
    public const string PreviewHead2 = "./images/player/head2.png";
    public const string PreviewHead3 = "./images/player/head3.png";
    public const string PreviewHead4 = "./images/player/head4.png";
    public const string PreviewHead5 = "./images/player/head5.png";
    public const string PreviewHead6 = "./images/player/head6.png";
    public const string PreviewHead7 = "./images/player/head7.png";
    public const string PreviewHead8 = "./images/player/head8.png";
    public const string PreviewHead9 = "./images/player/head9.png";
    public const string PreviewHead10 = "./images/player/head10.png";
    public const string PreviewHead11 = "./images/player/head11.png";
    public const string PreviewHead12 = "./images/player/head12.png";

    /// <summary>The ten room layers of the big office, a to j.</summary>
    public static readonly IReadOnlyList<string> Level4Layers = new[]
    {
        Level4CustomA, Level4CustomB, Level4CustomC, Level4CustomD, Level4CustomE, Level4CustomF, Level4CustomG, Level4CustomH, Level4CustomI,
        Level4CustomJ,
    };

    /// <summary>
    /// Wrong arguments are only reported here; getLevelResources still returns a list and does not
    /// throw.
    /// </summary>
    [Inject] public Logger log = new(typeof(ResourceKeys));

    /// <summary>
    /// The references are fixed but the lists can be changed. getLevelResources copies from them
    /// into a new list, so a caller may alter its result without touching these.
    /// </summary>
    public readonly List<string> lvl1;
    public readonly List<string> lvl2;
    public readonly List<string> lvl3;
    public readonly List<string> lvl4;

    /// <summary>
    /// No key stands in two of the lists. A shared key would be released and loaded again on a swap
    /// between its levels, since the other levels' keys go first.
    /// </summary>
    public ResourceKeys()
    {
        lvl1 = new List<string> { Level1Custom };
        // Levels 2 and 3 have the same shape: three room layers and five further images, eight
        // keys each.
        lvl2 = new List<string> { Level2CustomA, Level2CustomB, Level2CustomC, Level2C1, Level2C2, Level2C2Keyboard, Level2C3, Level2C4 };
        lvl3 = new List<string> { Level3CustomA, Level3CustomB, Level3CustomC, Level3C1, Level3C2, Level3C2Keyboard, Level3C3, Level3C4 };
        // The list constructor copies the ten layers and the initializer appends three keys to the
        // copy, so Level4Layers itself stays at ten and lvl4 holds thirteen.
        lvl4 = new List<string>(Level4Layers) { Level4C1, Level4C2, Level4C2Keyboard };
    }

    /// <summary>The keys of the levels named, always in level order and each level once.</summary>
    public List<string> getLevelResources(IEnumerable<int> levels)
    {
        // The sequence is read once into a list because it is examined several times below; null
        // counts as empty.
        var asked = levels?.ToList() ?? new List<int>();
        // An empty request is logged and then gives an empty list.
        if (asked.Count == 0) log.ErrorMain("arguments.Count == 0. You should not invoke this method without any arguments as this doesn't make sense.");
        // Ids outside 1 to 4 are logged and otherwise ignored: 2 and 7 together still give the
        // eight keys of level 2.
        if (asked.Any(l => l < 1 || l > 4)) log.ErrorMain("Invalid id given in arguments. All arguments must be between (and including) 1 and 4");
        var keys = new List<string>();
        // Testing each level in turn, not walking the arguments, fixes the order and drops
        // repeats: 3, 1, 3 gives the one key of level 1, then the eight of level 3.
        if (asked.Contains(1)) keys.AddRange(lvl1);
        if (asked.Contains(2)) keys.AddRange(lvl2);
        if (asked.Contains(3)) keys.AddRange(lvl3);
        if (asked.Contains(4)) keys.AddRange(lvl4);
        return keys;
    }

    /// <summary>
    /// The cast selects the overload above. Without it the array would match this method again and
    /// the call would recurse without end.
    /// </summary>
    public List<string> getLevelResources(params int[] levels) => getLevelResources((IEnumerable<int>)levels);

    /// <summary>The keys of every level but the one given.</summary>
    public List<string> getOtherLevelResources(int level) => getLevelResources(Enumerable.Range(1, 4).Where(l => l != level));
}
