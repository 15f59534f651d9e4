/*
 * Reads the office's animation records from one JSON asset and hands them out by name or by fixed
 * position. Load parses the asset once per assets folder, under a lock, and gives each caller a
 * new wrapper round the same list and tint map; LoadAhead runs that same Load early on a worker. A
 * missing asset or malformed JSON gives an empty catalogue and an error in the log. Names, the
 * order of the records in the asset and the numbers in the named properties have to agree, so
 * adding or moving a sheet means changing all three together.
 */
using System.Collections.Concurrent;
using Cartridge.Office.Animations;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Resources;
using Newtonsoft.Json;

namespace Cartridge.Office.Sprites;

/// <summary>The catalogue of the office's sprite sheets, one record per sheet in a fixed order.</summary>
public class AnimationSpriteSheets
{
    /// <summary>The asset path of the catalogue the art generator writes.</summary>
    public const string AssetPath = "animations/AnimationSpriteSheets";

    /// <summary>
    /// Takes the errors of Parse. Inside LoadAhead the parameter of the same name hides this field,
    /// and that one goes only to the loader created there.
    /// </summary>
    private static readonly Logger log = new(typeof(AnimationSpriteSheets));

    /// <summary>The keys of the sheets by position.</summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "typingScreenL1", "typingScreenL2", "typingScreenL3", "typingScreenL4", "hwLabScreenWall", "hwTV",
        "hwFrontFemale1", "hwFrontFemale2", "hwFrontFemale4", "hwBackFemale1", "hwBackFemale2", "hwBackFemale3",
        "hwBackFemale4", "hwFrontMale2", "hwFrontMale3", "hwFrontMale4", "hwBackMale1", "hwBackMale2",
        "rndActor1", "rndFemaleBoardBack1", "rndMaleBoardFront1", "rndFemaleTypingBack1", "rndMaleTypingBack1", "rndOperator1",
        "rndFemaleTableBack1", "rndFemaleTableFront1_body", "rndFemaleTableFront1_pants", "rndMaleFrontTable1_body", "rndMaleFrontTable1_pants", "rndMaleFrontTable2_body",
        "rndMaleFrontTable2_pants", "rndMaleTableBack1", "rndMaleTableBack2", "notepadBackC1_body", "notepadBackC2_body", "notepadBackC3_body",
        "notepadBackC4_body", "notepadBackC5_body", "notepadBackC6_body", "notepadBackC7_body", "notepadBackC8_body", "notepadBackC9_body",
        "notepadBackC10_body", "notepadBackC11_body", "notepadBackC12_body", "notepadBackC1_chair", "notepadBackC1_hand", "notepadBackC4_hand",
        "notepadBackC5_hand", "notepadBackC9_hand", "notepadBackC10_hand", "notepadBackC12_hand", "notepadBackC1_head", "notepadBackC2_head",
        "notepadBackC3_head", "notepadBackC4_head", "notepadBackC5_head", "notepadBackC6_head", "notepadBackC7_head", "notepadBackC8_head",
        "notepadBackC9_head", "notepadBackC10_head", "notepadBackC11_head", "notepadBackC12_head", "notepadBackC1_pants", "notepadBackC9_pants",
        "notepadImage", "notepadFrontC1_body", "notepadFrontC2_body", "notepadFrontC3_body", "notepadFrontC4_body", "notepadFrontC5_body",
        "notepadFrontC6_body", "notepadFrontC7_body", "notepadFrontC8_body", "notepadFrontC9_body", "notepadFrontC10_body", "notepadFrontC11_body",
        "notepadFrontC12_body", "notepadFrontC1_chair", "notepadFrontC1_hand", "notepadFrontC4_hand", "notepadFrontC5_hand", "notepadFrontC9_hand",
        "notepadFrontC10_hand", "notepadFrontC12_hand", "notepadFrontC1_head", "notepadFrontC2_head", "notepadFrontC3_head", "notepadFrontC4_head",
        "notepadFrontC5_head", "notepadFrontC6_head", "notepadFrontC7_head", "notepadFrontC8_head", "notepadFrontC9_head", "notepadFrontC10_head",
        "notepadFrontC11_head", "notepadFrontC12_head", "notepadFrontC1_pants", "notepadFrontC9_pants", "teaCupImage", "teaCupImageLevel2",
        "pong", "idleBackC1_body", "idleBackC2_body", "idleBackC3_body", "idleBackC4_body", "idleBackC5_body",
        "idleBackC6_body", "idleBackC7_body", "idleBackC8_body", "idleBackC9_body", "idleBackC10_body", "idleBackC11_body",
        "idleBackC12_body", "idleBackC1_chair", "idleBackC1_hand", "idleBackC4_hand", "idleBackC5_hand", "idleBackC9_hand",
        "idleBackC10_hand", "idleBackC12_hand", "idleBackC1_head", "idleBackC2_head", "idleBackC3_head", "idleBackC4_head",
        "idleBackC5_head", "idleBackC6_head", "idleBackC7_head", "idleBackC8_head", "idleBackC9_head", "idleBackC10_head",
        "idleBackC11_head", "idleBackC12_head", "idleBackC1_pants", "idleBackC9_pants", "idleFrontC1_body", "idleFrontC2_body",
        "idleFrontC3_body", "idleFrontC4_body", "idleFrontC5_body", "idleFrontC6_body", "idleFrontC7_body", "idleFrontC8_body",
        "idleFrontC9_body", "idleFrontC10_body", "idleFrontC11_body", "idleFrontC12_body", "idleFrontC1_chair", "idleFrontC1_hand",
        "idleFrontC4_hand", "idleFrontC5_hand", "idleFrontC9_hand", "idleFrontC10_hand", "idleFrontC12_hand", "idleFrontC1_head",
        "idleFrontC2_head", "idleFrontC3_head", "idleFrontC4_head", "idleFrontC5_head", "idleFrontC6_head", "idleFrontC7_head",
        "idleFrontC8_head", "idleFrontC9_head", "idleFrontC10_head", "idleFrontC11_head", "idleFrontC12_head", "idleFrontC1_pants",
        "idleFrontC9_pants", "typingBackC1_body", "typingBackC2_body", "typingBackC3_body", "typingBackC4_body", "typingBackC5_body",
        "typingBackC6_body", "typingBackC7_body", "typingBackC8_body", "typingBackC9_body", "typingBackC10_body", "typingBackC11_body",
        "typingBackC12_body", "typingBackC1_chair", "typingBackC1_hand", "typingBackC4_hand", "typingBackC5_hand", "typingBackC9_hand",
        "typingBackC10_hand", "typingBackC12_hand", "typingBackC1_head", "typingBackC2_head", "typingBackC3_head", "typingBackC4_head",
        "typingBackC5_head", "typingBackC6_head", "typingBackC7_head", "typingBackC8_head", "typingBackC9_head", "typingBackC10_head",
        "typingBackC11_head", "typingBackC12_head", "typingBackC1_pants", "typingBackC9_pants", "typingFrontC1_body", "typingFrontC2_body",
        "typingFrontC3_body", "typingFrontC4_body", "typingFrontC5_body", "typingFrontC6_body", "typingFrontC7_body", "typingFrontC8_body",
        "typingFrontC9_body", "typingFrontC10_body", "typingFrontC11_body", "typingFrontC12_body", "typingFrontC1_chair", "typingFrontC1_hand",
        "typingFrontC4_hand", "typingFrontC5_hand", "typingFrontC9_hand", "typingFrontC10_hand", "typingFrontC12_hand", "typingFrontC1_head",
        "typingFrontC2_head", "typingFrontC3_head", "typingFrontC4_head", "typingFrontC5_head", "typingFrontC6_head", "typingFrontC7_head",
        "typingFrontC8_head", "typingFrontC9_head", "typingFrontC10_head", "typingFrontC11_head", "typingFrontC12_head", "typingFrontC1_pants",
        "typingFrontC9_pants", "thinkingFrontC1_body", "thinkingFrontC2_body", "thinkingFrontC3_body", "thinkingFrontC4_body", "thinkingFrontC5_body",
        "thinkingFrontC6_body", "thinkingFrontC7_body", "thinkingFrontC8_body", "thinkingFrontC9_body", "thinkingFrontC10_body", "thinkingFrontC11_body",
        "thinkingFrontC12_body", "thinkingFrontC1_chair", "thinkingFrontC1_hand", "thinkingFrontC4_hand", "thinkingFrontC5_hand", "thinkingFrontC9_hand",
        "thinkingFrontC10_hand", "thinkingFrontC12_hand", "thinkingFrontC1_head", "thinkingFrontC2_head", "thinkingFrontC3_head", "thinkingFrontC4_head",
        "thinkingFrontC5_head", "thinkingFrontC6_head", "thinkingFrontC7_head", "thinkingFrontC8_head", "thinkingFrontC9_head", "thinkingFrontC10_head",
        "thinkingFrontC11_head", "thinkingFrontC12_head", "thinkingFrontC1_pants", "thinkingFrontC9_pants", "thinkingBackC1_body", "thinkingBackC2_body",
        "thinkingBackC3_body", "thinkingBackC4_body", "thinkingBackC5_body", "thinkingBackC6_body", "thinkingBackC7_body", "thinkingBackC8_body",
        "thinkingBackC9_body", "thinkingBackC10_body", "thinkingBackC11_body", "thinkingBackC12_body", "thinkingBackC1_chair", "thinkingBackC1_hand",
        "thinkingBackC4_hand", "thinkingBackC5_hand", "thinkingBackC9_hand", "thinkingBackC10_hand", "thinkingBackC12_hand", "thinkingBackC1_head",
        "thinkingBackC2_head", "thinkingBackC3_head", "thinkingBackC4_head", "thinkingBackC5_head", "thinkingBackC6_head", "thinkingBackC7_head",
        "thinkingBackC8_head", "thinkingBackC9_head", "thinkingBackC10_head", "thinkingBackC11_head", "thinkingBackC12_head", "thinkingBackC1_pants",
        "thinkingBackC9_pants", "airCon", "waterCooler", "printer", "rndPrinterLeftScreen", "rndPrinterRightScreen",
        "thinkingBackRobot_body", "typingBackRobot_body", "idleBackRobot_body", "notepadBackRobot_body", "idleFrontRobot_body", "idleFrontRobot_pants",
        "thinkingFrontRobot_pants", "thinkingFrontRobot_body", "typingFrontRobot_pants", "typingFrontRobot_body", "notepadFrontRobot_pants", "notepadFrontRobot_body",
        "thinkingBackPractice_body", "typingBackPractice_body", "idleBackPractice_body", "notepadBackPractice_body", "thinkingFrontPractice_body", "typingFrontPractice_body",
        "idleFrontPractice_body", "notepadFrontPractice_body", "thinkingBackProgrammer_body", "typingBackProgrammer_body", "idleBackProgrammer_body", "notepadBackProgrammer_body",
        "thinkingFrontProgrammer_body", "typingFrontProgrammer_body", "idleFrontProgrammer_body", "notepadFrontProgrammer_body", "thinkingBackMommon_body", "typingBackMommon_body",
        "notepadBackMommon_body", "idleBackMommon_body", "thinkingFrontMommon_body", "typingFrontMommon_body", "notepadFrontMommon_body", "idleFrontMommon_body",
        "thinkingBackAunt_body", "idleBackAunt_body", "notepadBackAunt_body", "typingBackAunt_body", "idleFrontAunt_body", "typingFrontAunt_body",
        "notepadFrontAunt_body", "thinkingFrontAunt_body", "idleLoopBackAunt_body", "idleLoopFrontAunt_body",
    };

    /// <summary>
    /// The records in asset order, which is what the numbered properties count on. The instances
    /// that Load returns for one folder share this very list, so adding, removing or sorting here
    /// would show in each of them, while assigning another list changes one instance only.
    /// </summary>
    public List<BitmapAnimationData> animationData = new();

    /// <summary>The hand tints the hand sheets were drawn for, by configuration name ("colorHandsBlack", "colorHandsYellow").</summary>
    public Dictionary<string, string> handTints = new();

    /// <summary>The catalogue read from its asset; empty, with one error, when the asset is missing or broken.</summary>
    public static AnimationSpriteSheets Load(ResourceLoader loader)
    {
        // The records are read-only at run time, so one parse serves every scene of the process.
        string root = loader?.Root ?? string.Empty;
        // The lock is held through the parse, so a scene that asks while a worker is parsing waits
        // and then takes the finished result instead of parsing a second time. It also guards the
        // plain Dictionary, which does not support concurrent writes. A parse for one folder
        // therefore holds up callers for other folders too.
        lock (Parsed)
        {
            // Parse finishes before the entry is stored, so a half-read catalogue is never found
            // here. An empty result is stored as well: after a missing or broken asset, later
            // calls for the same folder get the empty catalogue without another read and without a
            // second error.
            if (!Parsed.TryGetValue(root, out var parsed)) Parsed[root] = parsed = Parse(loader);
            // A new wrapper for each call keeps the cached object private to this class, so a
            // caller that assigns its own animationData or handTints field does not change what
            // the next caller gets. The contents are passed by reference, which makes a load after
            // the first cost one small object.
            return new AnimationSpriteSheets { animationData = parsed.animationData, handTints = parsed.handTints };
        }
    }

    /// <summary>
    /// Finished catalogues by assets folder, read and written only while this dictionary itself is
    /// locked. Entries are never removed, so an asset that changes on disk is not read again in the
    /// same process.
    /// </summary>
    private static readonly Dictionary<string, AnimationSpriteSheets> Parsed = new();

    /// <summary>
    /// The parses begun early, by folder. Keeping the task is what stops a later LoadAhead for the
    /// folder from queuing more work. If two first calls race, GetOrAdd may start two tasks and
    /// keep one, but the lock in Load still leaves a single parse. Keys compare by exact text, and
    /// Load looks up its loader's Root, so the path has to be spelled the same way in both places
    /// for the early parse to be of use.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Task> Ahead = new(StringComparer.Ordinal);

    /// <summary>
    /// Begins parsing the catalogue of the assets folder <paramref name="root"/> (a full path) on a worker, once per
    /// folder, with a loader of its own; <see cref="Load"/> then finds it parsed, or waits for it.
    /// </summary>
    public static void LoadAhead(string root, IEngineLog log) =>
        Ahead.GetOrAdd(root, r => Task.Run(() => Load(new ResourceLoader(r, log))));

    /// <summary>
    /// Called from Load with the lock on Parsed held, so it runs on one thread at a time. It works
    /// in three steps: read the text, deserialize it, then compare the order of the records with
    /// Names. Only the first two can end it early.
    /// </summary>
    private static AnimationSpriteSheets Parse(ResourceLoader loader)
    {
        // The field initializers supply an empty list and an empty map, so the early returns below
        // hand back a usable catalogue: Count is 0, both kinds of lookup give null, and no caller
        // has to test for a null list.
        var catalogue = new AnimationSpriteSheets();
        // A null loader gives null text through the ?. operator and so takes the same path as a
        // missing asset.
        var text = loader?.LoadText(AssetPath);
        if (text == null)
        {
            log.ErrorMain("The sprite-sheet catalogue " + AssetPath + " is missing; the office shows no animations.");
            return catalogue;
        }
        // Only JSON errors are caught here. Both assignments come after the deserialization, so
        // when it throws, the catalogue still has its empty defaults and nothing from a partly
        // read asset gets out.
        try
        {
            // The class is its own file format: Json.NET fills the public fields animationData and
            // handTints by name, so renaming either one also means changing the asset. Text that
            // is blank or holds just the JSON literal null gives a null file and no exception,
            // which is why the next lines test with file?.
            var file = JsonConvert.DeserializeObject<AnimationSpriteSheets>(text.Text);
            // Null records are dropped so that the lookups can read fieldName without a test.
            // Dropping one closes the gap: with a null at position 5, the record from position 6
            // moves to 5 and each later one moves down as well, which the position check below
            // then reports.
            catalogue.animationData = file?.animationData?.Where(r => r != null).ToList() ?? new List<BitmapAnimationData>();
            // An explicit null for the tints in the asset becomes an empty map, so a reader can
            // look up a tint name without first testing handTints itself.
            catalogue.handTints = file?.handTints ?? new Dictionary<string, string>();
        }
        catch (JsonException e)
        {
            log.ErrorMain("The sprite-sheet catalogue " + AssetPath + " is broken: " + e.Message);
            return catalogue;
        }
        // Checks only the positions that both sides have. With 352 names and 340 records,
        // positions 0 to 339 are compared; the 12 absent ones are not logged here, and their
        // properties return null. Records after position 351 are not compared either and can be
        // reached through the string indexer or GetAll.
        for (int i = 0; i < Math.Min(Names.Count, catalogue.animationData.Count); i++)
        {
            // A mismatch is logged, but the record stays where it is. If the records at 4 and 5
            // were swapped, two errors would appear and hwLabScreenWall would return the hwTV
            // record, while the string indexer would still find both by their own names.
            if (catalogue.animationData[i].fieldName != Names[i])
                log.ErrorMain("Sprite sheet at position " + i + " is " + catalogue.animationData[i].fieldName + ", expected " + Names[i] + ".");
        }
        return catalogue;
    }

    /// <summary>The first record with the key (ordinal); none when no record has it.</summary>
    public BitmapAnimationData this[string key]
    {
        // Searches by the fieldName of the records and not by Names, so the answer does not depend
        // on the order of the asset. The search is linear, up to 352 comparisons for a full
        // catalogue, so code that needs a record in every frame does better to keep it.
        get
        {
            foreach (var record in animationData)
            {
                // The match is case-sensitive: "hwtv" does not find "hwTV". The static
                // string.Equals accepts null on either side, so a null key does not throw and can
                // match only a record whose fieldName is null.
                if (string.Equals(record.fieldName, key, StringComparison.Ordinal)) return record;
            }
            // Null is an ordinary answer, not just a sign of a failed load. Names has no
            // "notepadBackC2_hand", for example, so code that builds a key from pose, variant and
            // part has to allow for null.
            return null;
        }
    }

    /// <summary>
    /// The number of records actually loaded, which can differ from Names.Count: it is 0 after a
    /// failed load and 352 when the asset matches Names in full.
    /// </summary>
    public int Count => animationData.Count;

    /// <summary>
    /// Hands out the live list and not a copy, so treat it as read-only. An index into it means the
    /// same as the numbers in the properties below.
    /// </summary>
    public List<BitmapAnimationData> GetAll() => animationData;

    /// <summary>
    /// Gives null past the end instead of throwing, so a short or empty catalogue still answers
    /// each named property. With 100 records, At(99) gives the last one and At(100) gives null. The
    /// lower end is not tested because the callers pass constants from 0 to 351; a negative index
    /// would make the list throw.
    /// </summary>
    private BitmapAnimationData At(int index) => index < animationData.Count ? animationData[index] : null;

    /// <summary>
    /// From here on each property is tied to one position, which has to equal the position of its
    /// own name in Names. The names stand six to a row there, so position 33 is row 5, entry 3,
    /// counting both from 0. A sheet inserted in the middle shifts the number of each property
    /// after it.
    /// </summary>
    public BitmapAnimationData typingScreenL1 => At(0);
    public BitmapAnimationData typingScreenL2 => At(1);
    public BitmapAnimationData typingScreenL3 => At(2);
    /// <summary>
    /// The typing screens lie at the level number less one, so level 4 is at position 3.
    /// </summary>
    public BitmapAnimationData typingScreenL4 => At(3);
    public BitmapAnimationData hwLabScreenWall => At(4);
    public BitmapAnimationData hwTV => At(5);
    /// <summary>
    /// The variant numbers of the hw figures have gaps, so a position cannot be worked out from the
    /// number. The front females are 1, 2 and 4 at positions 6, 7 and 8, and the front males begin
    /// with 2, at position 13.
    /// </summary>
    public BitmapAnimationData hwFrontFemale1 => At(6);
    public BitmapAnimationData hwFrontFemale2 => At(7);
    public BitmapAnimationData hwFrontFemale4 => At(8);
    public BitmapAnimationData hwBackFemale1 => At(9);
    public BitmapAnimationData hwBackFemale2 => At(10);
    public BitmapAnimationData hwBackFemale3 => At(11);
    public BitmapAnimationData hwBackFemale4 => At(12);
    public BitmapAnimationData hwFrontMale2 => At(13);
    public BitmapAnimationData hwFrontMale3 => At(14);
    public BitmapAnimationData hwFrontMale4 => At(15);
    public BitmapAnimationData hwBackMale1 => At(16);
    public BitmapAnimationData hwBackMale2 => At(17);
    /// <summary>
    /// The rnd figures fill positions 18 to 32 and follow no formula, so take each number from
    /// Names.
    /// </summary>
    public BitmapAnimationData rndActor1 => At(18);
    public BitmapAnimationData rndFemaleBoardBack1 => At(19);
    public BitmapAnimationData rndMaleBoardFront1 => At(20);
    public BitmapAnimationData rndFemaleTypingBack1 => At(21);
    public BitmapAnimationData rndMaleTypingBack1 => At(22);
    public BitmapAnimationData rndOperator1 => At(23);
    public BitmapAnimationData rndFemaleTableBack1 => At(24);
    /// <summary>
    /// The figures at the front of the table come as two neighbouring records, body and then pants,
    /// while those at the back are a single record. Code that shows a front figure therefore needs
    /// both lookups.
    /// </summary>
    public BitmapAnimationData rndFemaleTableFront1_body => At(25);
    public BitmapAnimationData rndFemaleTableFront1_pants => At(26);
    /// <summary>
    /// The word order changes here: the female sheets say TableFront, the male ones FrontTable. A
    /// key made for one by swapping only Female and Male does not find the other.
    /// </summary>
    public BitmapAnimationData rndMaleFrontTable1_body => At(27);
    public BitmapAnimationData rndMaleFrontTable1_pants => At(28);
    public BitmapAnimationData rndMaleFrontTable2_body => At(29);
    public BitmapAnimationData rndMaleFrontTable2_pants => At(30);
    public BitmapAnimationData rndMaleTableBack1 => At(31);
    public BitmapAnimationData rndMaleTableBack2 => At(32);
    /// <summary>
    /// First of eight blocks of 33 records, one for each pose and facing, all laid out alike.
    /// Counted from the start s of a block, body n is at s + n - 1, the chair at s + 12, the hands
    /// at s + 13 to s + 18, head n at s + 18 + n, and the pants at s + 31 and s + 32. Here s is 33,
    /// so body 12 is at 44, head 5 at 56 and the last pants at 65.
    /// </summary>
    public BitmapAnimationData notepadBackC1_body => At(33);
    public BitmapAnimationData notepadBackC2_body => At(34);
    public BitmapAnimationData notepadBackC3_body => At(35);
    public BitmapAnimationData notepadBackC4_body => At(36);
    public BitmapAnimationData notepadBackC5_body => At(37);
    public BitmapAnimationData notepadBackC6_body => At(38);
    public BitmapAnimationData notepadBackC7_body => At(39);
    public BitmapAnimationData notepadBackC8_body => At(40);
    public BitmapAnimationData notepadBackC9_body => At(41);
    public BitmapAnimationData notepadBackC10_body => At(42);
    public BitmapAnimationData notepadBackC11_body => At(43);
    public BitmapAnimationData notepadBackC12_body => At(44);
    /// <summary>
    /// A block has one chair record, under C1; a key such as "notepadBackC2_chair" finds nothing.
    /// </summary>
    public BitmapAnimationData notepadBackC1_chair => At(45);
    /// <summary>
    /// Only variants 1, 4, 5, 9, 10 and 12 have a hand record, so the offset follows the place in
    /// this list and not the variant number. C9 is the fourth of them, which gives 33 + 13 + 3 =
    /// 49.
    /// </summary>
    public BitmapAnimationData notepadBackC1_hand => At(46);
    public BitmapAnimationData notepadBackC4_hand => At(47);
    public BitmapAnimationData notepadBackC5_hand => At(48);
    public BitmapAnimationData notepadBackC9_hand => At(49);
    public BitmapAnimationData notepadBackC10_hand => At(50);
    public BitmapAnimationData notepadBackC12_hand => At(51);
    /// <summary>
    /// The heads run from 1 to 12 without gaps, so here the variant number does give the position:
    /// 51 + n in this block, which puts C12 at 63.
    /// </summary>
    public BitmapAnimationData notepadBackC1_head => At(52);
    public BitmapAnimationData notepadBackC2_head => At(53);
    public BitmapAnimationData notepadBackC3_head => At(54);
    public BitmapAnimationData notepadBackC4_head => At(55);
    public BitmapAnimationData notepadBackC5_head => At(56);
    public BitmapAnimationData notepadBackC6_head => At(57);
    public BitmapAnimationData notepadBackC7_head => At(58);
    public BitmapAnimationData notepadBackC8_head => At(59);
    public BitmapAnimationData notepadBackC9_head => At(60);
    public BitmapAnimationData notepadBackC10_head => At(61);
    public BitmapAnimationData notepadBackC11_head => At(62);
    public BitmapAnimationData notepadBackC12_head => At(63);
    /// <summary>
    /// Pants exist for C1 and C9 only and close the block.
    /// </summary>
    public BitmapAnimationData notepadBackC1_pants => At(64);
    public BitmapAnimationData notepadBackC9_pants => At(65);
    /// <summary>
    /// A single record between the two notepad blocks. Because of it the front block starts 34
    /// after the back block, while the two blocks of each other pose start 33 apart.
    /// </summary>
    public BitmapAnimationData notepadImage => At(66);
    /// <summary>
    /// The notepad front block starts at 67. Each part lies 34 after its back counterpart: the C9
    /// hand is at 49 for the back and at 83 for the front.
    /// </summary>
    public BitmapAnimationData notepadFrontC1_body => At(67);
    public BitmapAnimationData notepadFrontC2_body => At(68);
    public BitmapAnimationData notepadFrontC3_body => At(69);
    public BitmapAnimationData notepadFrontC4_body => At(70);
    public BitmapAnimationData notepadFrontC5_body => At(71);
    public BitmapAnimationData notepadFrontC6_body => At(72);
    public BitmapAnimationData notepadFrontC7_body => At(73);
    public BitmapAnimationData notepadFrontC8_body => At(74);
    public BitmapAnimationData notepadFrontC9_body => At(75);
    public BitmapAnimationData notepadFrontC10_body => At(76);
    public BitmapAnimationData notepadFrontC11_body => At(77);
    public BitmapAnimationData notepadFrontC12_body => At(78);
    public BitmapAnimationData notepadFrontC1_chair => At(79);
    public BitmapAnimationData notepadFrontC1_hand => At(80);
    public BitmapAnimationData notepadFrontC4_hand => At(81);
    public BitmapAnimationData notepadFrontC5_hand => At(82);
    public BitmapAnimationData notepadFrontC9_hand => At(83);
    public BitmapAnimationData notepadFrontC10_hand => At(84);
    public BitmapAnimationData notepadFrontC12_hand => At(85);
    /// <summary>
    /// Head n is at 85 + n in this block, so C7 is at 92.
    /// </summary>
    public BitmapAnimationData notepadFrontC1_head => At(86);
    public BitmapAnimationData notepadFrontC2_head => At(87);
    public BitmapAnimationData notepadFrontC3_head => At(88);
    public BitmapAnimationData notepadFrontC4_head => At(89);
    public BitmapAnimationData notepadFrontC5_head => At(90);
    public BitmapAnimationData notepadFrontC6_head => At(91);
    public BitmapAnimationData notepadFrontC7_head => At(92);
    public BitmapAnimationData notepadFrontC8_head => At(93);
    public BitmapAnimationData notepadFrontC9_head => At(94);
    public BitmapAnimationData notepadFrontC10_head => At(95);
    public BitmapAnimationData notepadFrontC11_head => At(96);
    public BitmapAnimationData notepadFrontC12_head => At(97);
    public BitmapAnimationData notepadFrontC1_pants => At(98);
    public BitmapAnimationData notepadFrontC9_pants => At(99);
    /// <summary>
    /// Three single records, two tea cups and pong, separate the notepad blocks from the idle ones.
    /// That is why the next block starts at 67 + 33 + 3 = 103 and not at 100.
    /// </summary>
    public BitmapAnimationData teaCupImage => At(100);
    public BitmapAnimationData teaCupImageLevel2 => At(101);
    public BitmapAnimationData pong => At(102);
    /// <summary>
    /// The idle back block starts at 103, which puts its chair at 115, its first hand at 116, its
    /// first head at 122 and its pants at 134 and 135.
    /// </summary>
    public BitmapAnimationData idleBackC1_body => At(103);
    public BitmapAnimationData idleBackC2_body => At(104);
    public BitmapAnimationData idleBackC3_body => At(105);
    public BitmapAnimationData idleBackC4_body => At(106);
    public BitmapAnimationData idleBackC5_body => At(107);
    public BitmapAnimationData idleBackC6_body => At(108);
    public BitmapAnimationData idleBackC7_body => At(109);
    public BitmapAnimationData idleBackC8_body => At(110);
    public BitmapAnimationData idleBackC9_body => At(111);
    public BitmapAnimationData idleBackC10_body => At(112);
    public BitmapAnimationData idleBackC11_body => At(113);
    public BitmapAnimationData idleBackC12_body => At(114);
    public BitmapAnimationData idleBackC1_chair => At(115);
    public BitmapAnimationData idleBackC1_hand => At(116);
    public BitmapAnimationData idleBackC4_hand => At(117);
    public BitmapAnimationData idleBackC5_hand => At(118);
    public BitmapAnimationData idleBackC9_hand => At(119);
    public BitmapAnimationData idleBackC10_hand => At(120);
    public BitmapAnimationData idleBackC12_hand => At(121);
    public BitmapAnimationData idleBackC1_head => At(122);
    public BitmapAnimationData idleBackC2_head => At(123);
    public BitmapAnimationData idleBackC3_head => At(124);
    public BitmapAnimationData idleBackC4_head => At(125);
    public BitmapAnimationData idleBackC5_head => At(126);
    public BitmapAnimationData idleBackC6_head => At(127);
    public BitmapAnimationData idleBackC7_head => At(128);
    public BitmapAnimationData idleBackC8_head => At(129);
    public BitmapAnimationData idleBackC9_head => At(130);
    public BitmapAnimationData idleBackC10_head => At(131);
    public BitmapAnimationData idleBackC11_head => At(132);
    public BitmapAnimationData idleBackC12_head => At(133);
    public BitmapAnimationData idleBackC1_pants => At(134);
    public BitmapAnimationData idleBackC9_pants => At(135);
    /// <summary>
    /// The idle front block starts at 136, directly after the back one, so a front position is the
    /// back position plus 33: the C12 head is at 133 for the back and at 166 for the front.
    /// </summary>
    public BitmapAnimationData idleFrontC1_body => At(136);
    public BitmapAnimationData idleFrontC2_body => At(137);
    public BitmapAnimationData idleFrontC3_body => At(138);
    public BitmapAnimationData idleFrontC4_body => At(139);
    public BitmapAnimationData idleFrontC5_body => At(140);
    public BitmapAnimationData idleFrontC6_body => At(141);
    public BitmapAnimationData idleFrontC7_body => At(142);
    public BitmapAnimationData idleFrontC8_body => At(143);
    public BitmapAnimationData idleFrontC9_body => At(144);
    public BitmapAnimationData idleFrontC10_body => At(145);
    public BitmapAnimationData idleFrontC11_body => At(146);
    public BitmapAnimationData idleFrontC12_body => At(147);
    public BitmapAnimationData idleFrontC1_chair => At(148);
    public BitmapAnimationData idleFrontC1_hand => At(149);
    public BitmapAnimationData idleFrontC4_hand => At(150);
    public BitmapAnimationData idleFrontC5_hand => At(151);
    public BitmapAnimationData idleFrontC9_hand => At(152);
    public BitmapAnimationData idleFrontC10_hand => At(153);
    public BitmapAnimationData idleFrontC12_hand => At(154);
    public BitmapAnimationData idleFrontC1_head => At(155);
    public BitmapAnimationData idleFrontC2_head => At(156);
    public BitmapAnimationData idleFrontC3_head => At(157);
    public BitmapAnimationData idleFrontC4_head => At(158);
    public BitmapAnimationData idleFrontC5_head => At(159);
    public BitmapAnimationData idleFrontC6_head => At(160);
    public BitmapAnimationData idleFrontC7_head => At(161);
    public BitmapAnimationData idleFrontC8_head => At(162);
    public BitmapAnimationData idleFrontC9_head => At(163);
    public BitmapAnimationData idleFrontC10_head => At(164);
    public BitmapAnimationData idleFrontC11_head => At(165);
    public BitmapAnimationData idleFrontC12_head => At(166);
    public BitmapAnimationData idleFrontC1_pants => At(167);
    public BitmapAnimationData idleFrontC9_pants => At(168);
    /// <summary>
    /// From here to position 300 four blocks follow one another with nothing in between, starting
    /// at 169, 202, 235 and 268. In this one the C10 hand, fifth in the list of hands, is at 169 +
    /// 13 + 4 = 186.
    /// </summary>
    public BitmapAnimationData typingBackC1_body => At(169);
    public BitmapAnimationData typingBackC2_body => At(170);
    public BitmapAnimationData typingBackC3_body => At(171);
    public BitmapAnimationData typingBackC4_body => At(172);
    public BitmapAnimationData typingBackC5_body => At(173);
    public BitmapAnimationData typingBackC6_body => At(174);
    public BitmapAnimationData typingBackC7_body => At(175);
    public BitmapAnimationData typingBackC8_body => At(176);
    public BitmapAnimationData typingBackC9_body => At(177);
    public BitmapAnimationData typingBackC10_body => At(178);
    public BitmapAnimationData typingBackC11_body => At(179);
    public BitmapAnimationData typingBackC12_body => At(180);
    public BitmapAnimationData typingBackC1_chair => At(181);
    public BitmapAnimationData typingBackC1_hand => At(182);
    public BitmapAnimationData typingBackC4_hand => At(183);
    public BitmapAnimationData typingBackC5_hand => At(184);
    public BitmapAnimationData typingBackC9_hand => At(185);
    public BitmapAnimationData typingBackC10_hand => At(186);
    public BitmapAnimationData typingBackC12_hand => At(187);
    public BitmapAnimationData typingBackC1_head => At(188);
    public BitmapAnimationData typingBackC2_head => At(189);
    public BitmapAnimationData typingBackC3_head => At(190);
    public BitmapAnimationData typingBackC4_head => At(191);
    public BitmapAnimationData typingBackC5_head => At(192);
    public BitmapAnimationData typingBackC6_head => At(193);
    public BitmapAnimationData typingBackC7_head => At(194);
    public BitmapAnimationData typingBackC8_head => At(195);
    public BitmapAnimationData typingBackC9_head => At(196);
    public BitmapAnimationData typingBackC10_head => At(197);
    public BitmapAnimationData typingBackC11_head => At(198);
    public BitmapAnimationData typingBackC12_head => At(199);
    public BitmapAnimationData typingBackC1_pants => At(200);
    public BitmapAnimationData typingBackC9_pants => At(201);
    /// <summary>
    /// The typing front block starts at 202. The C5 hand, third in the list of hands, is at 202 +
    /// 13 + 2 = 217, again 33 after its back counterpart at 184.
    /// </summary>
    public BitmapAnimationData typingFrontC1_body => At(202);
    public BitmapAnimationData typingFrontC2_body => At(203);
    public BitmapAnimationData typingFrontC3_body => At(204);
    public BitmapAnimationData typingFrontC4_body => At(205);
    public BitmapAnimationData typingFrontC5_body => At(206);
    public BitmapAnimationData typingFrontC6_body => At(207);
    public BitmapAnimationData typingFrontC7_body => At(208);
    public BitmapAnimationData typingFrontC8_body => At(209);
    public BitmapAnimationData typingFrontC9_body => At(210);
    public BitmapAnimationData typingFrontC10_body => At(211);
    public BitmapAnimationData typingFrontC11_body => At(212);
    public BitmapAnimationData typingFrontC12_body => At(213);
    public BitmapAnimationData typingFrontC1_chair => At(214);
    public BitmapAnimationData typingFrontC1_hand => At(215);
    public BitmapAnimationData typingFrontC4_hand => At(216);
    public BitmapAnimationData typingFrontC5_hand => At(217);
    public BitmapAnimationData typingFrontC9_hand => At(218);
    public BitmapAnimationData typingFrontC10_hand => At(219);
    public BitmapAnimationData typingFrontC12_hand => At(220);
    public BitmapAnimationData typingFrontC1_head => At(221);
    public BitmapAnimationData typingFrontC2_head => At(222);
    public BitmapAnimationData typingFrontC3_head => At(223);
    public BitmapAnimationData typingFrontC4_head => At(224);
    public BitmapAnimationData typingFrontC5_head => At(225);
    public BitmapAnimationData typingFrontC6_head => At(226);
    public BitmapAnimationData typingFrontC7_head => At(227);
    public BitmapAnimationData typingFrontC8_head => At(228);
    public BitmapAnimationData typingFrontC9_head => At(229);
    public BitmapAnimationData typingFrontC10_head => At(230);
    public BitmapAnimationData typingFrontC11_head => At(231);
    public BitmapAnimationData typingFrontC12_head => At(232);
    public BitmapAnimationData typingFrontC1_pants => At(233);
    public BitmapAnimationData typingFrontC9_pants => At(234);
    /// <summary>
    /// For thinking the front block comes first, unlike the other three poses. Going from back to
    /// front means subtracting 33 here, and code that assumes the back block comes first would pick
    /// the wrong facing.
    /// </summary>
    public BitmapAnimationData thinkingFrontC1_body => At(235);
    public BitmapAnimationData thinkingFrontC2_body => At(236);
    public BitmapAnimationData thinkingFrontC3_body => At(237);
    public BitmapAnimationData thinkingFrontC4_body => At(238);
    public BitmapAnimationData thinkingFrontC5_body => At(239);
    public BitmapAnimationData thinkingFrontC6_body => At(240);
    public BitmapAnimationData thinkingFrontC7_body => At(241);
    public BitmapAnimationData thinkingFrontC8_body => At(242);
    public BitmapAnimationData thinkingFrontC9_body => At(243);
    public BitmapAnimationData thinkingFrontC10_body => At(244);
    public BitmapAnimationData thinkingFrontC11_body => At(245);
    public BitmapAnimationData thinkingFrontC12_body => At(246);
    public BitmapAnimationData thinkingFrontC1_chair => At(247);
    public BitmapAnimationData thinkingFrontC1_hand => At(248);
    public BitmapAnimationData thinkingFrontC4_hand => At(249);
    public BitmapAnimationData thinkingFrontC5_hand => At(250);
    public BitmapAnimationData thinkingFrontC9_hand => At(251);
    public BitmapAnimationData thinkingFrontC10_hand => At(252);
    public BitmapAnimationData thinkingFrontC12_hand => At(253);
    public BitmapAnimationData thinkingFrontC1_head => At(254);
    public BitmapAnimationData thinkingFrontC2_head => At(255);
    public BitmapAnimationData thinkingFrontC3_head => At(256);
    public BitmapAnimationData thinkingFrontC4_head => At(257);
    public BitmapAnimationData thinkingFrontC5_head => At(258);
    public BitmapAnimationData thinkingFrontC6_head => At(259);
    public BitmapAnimationData thinkingFrontC7_head => At(260);
    public BitmapAnimationData thinkingFrontC8_head => At(261);
    public BitmapAnimationData thinkingFrontC9_head => At(262);
    public BitmapAnimationData thinkingFrontC10_head => At(263);
    public BitmapAnimationData thinkingFrontC11_head => At(264);
    public BitmapAnimationData thinkingFrontC12_head => At(265);
    public BitmapAnimationData thinkingFrontC1_pants => At(266);
    public BitmapAnimationData thinkingFrontC9_pants => At(267);
    /// <summary>
    /// The thinking back block starts at 268 and is the last one with the 33-record layout. Its C4
    /// head is at 268 + 18 + 4 = 290, against 257 for the front.
    /// </summary>
    public BitmapAnimationData thinkingBackC1_body => At(268);
    public BitmapAnimationData thinkingBackC2_body => At(269);
    public BitmapAnimationData thinkingBackC3_body => At(270);
    public BitmapAnimationData thinkingBackC4_body => At(271);
    public BitmapAnimationData thinkingBackC5_body => At(272);
    public BitmapAnimationData thinkingBackC6_body => At(273);
    public BitmapAnimationData thinkingBackC7_body => At(274);
    public BitmapAnimationData thinkingBackC8_body => At(275);
    public BitmapAnimationData thinkingBackC9_body => At(276);
    public BitmapAnimationData thinkingBackC10_body => At(277);
    public BitmapAnimationData thinkingBackC11_body => At(278);
    public BitmapAnimationData thinkingBackC12_body => At(279);
    public BitmapAnimationData thinkingBackC1_chair => At(280);
    public BitmapAnimationData thinkingBackC1_hand => At(281);
    public BitmapAnimationData thinkingBackC4_hand => At(282);
    public BitmapAnimationData thinkingBackC5_hand => At(283);
    public BitmapAnimationData thinkingBackC9_hand => At(284);
    public BitmapAnimationData thinkingBackC10_hand => At(285);
    public BitmapAnimationData thinkingBackC12_hand => At(286);
    public BitmapAnimationData thinkingBackC1_head => At(287);
    public BitmapAnimationData thinkingBackC2_head => At(288);
    public BitmapAnimationData thinkingBackC3_head => At(289);
    public BitmapAnimationData thinkingBackC4_head => At(290);
    public BitmapAnimationData thinkingBackC5_head => At(291);
    public BitmapAnimationData thinkingBackC6_head => At(292);
    public BitmapAnimationData thinkingBackC7_head => At(293);
    public BitmapAnimationData thinkingBackC8_head => At(294);
    public BitmapAnimationData thinkingBackC9_head => At(295);
    public BitmapAnimationData thinkingBackC10_head => At(296);
    public BitmapAnimationData thinkingBackC11_head => At(297);
    public BitmapAnimationData thinkingBackC12_head => At(298);
    public BitmapAnimationData thinkingBackC1_pants => At(299);
    public BitmapAnimationData thinkingBackC9_pants => At(300);
    /// <summary>
    /// The blocks end at 300. Positions 301 to 305 are objects with one record each, so there are
    /// no parts to combine.
    /// </summary>
    public BitmapAnimationData airCon => At(301);
    public BitmapAnimationData waterCooler => At(302);
    public BitmapAnimationData printer => At(303);
    public BitmapAnimationData rndPrinterLeftScreen => At(304);
    public BitmapAnimationData rndPrinterRightScreen => At(305);
    /// <summary>
    /// From here the figures are named by a word instead of a C number, and the block formula no
    /// longer applies. They have body records, and pants for the front views of Robot, but no head,
    /// hand or chair records. The order of the poses also differs between figures, so a position
    /// must not be carried over from one to another unchecked.
    /// </summary>
    public BitmapAnimationData thinkingBackRobot_body => At(306);
    public BitmapAnimationData typingBackRobot_body => At(307);
    public BitmapAnimationData idleBackRobot_body => At(308);
    public BitmapAnimationData notepadBackRobot_body => At(309);
    /// <summary>
    /// The Robot front views take two records each. Idle has the body first and then the pants.
    /// </summary>
    public BitmapAnimationData idleFrontRobot_body => At(310);
    public BitmapAnimationData idleFrontRobot_pants => At(311);
    /// <summary>
    /// From here the pants come before the body, the reverse of the idle pair above: 312 is pants
    /// and 313 is body. Reordering these properties to look alike is harmless, but changing their
    /// numbers alone would make each return the other part.
    /// </summary>
    public BitmapAnimationData thinkingFrontRobot_pants => At(312);
    public BitmapAnimationData thinkingFrontRobot_body => At(313);
    public BitmapAnimationData typingFrontRobot_pants => At(314);
    public BitmapAnimationData typingFrontRobot_body => At(315);
    public BitmapAnimationData notepadFrontRobot_pants => At(316);
    public BitmapAnimationData notepadFrontRobot_body => At(317);
    /// <summary>
    /// Practice has eight records: thinking, typing, idle and notepad for the back, then the same
    /// order for the front. A front view is therefore its back view plus 4, as with typing at 319
    /// and 323.
    /// </summary>
    public BitmapAnimationData thinkingBackPractice_body => At(318);
    public BitmapAnimationData typingBackPractice_body => At(319);
    public BitmapAnimationData idleBackPractice_body => At(320);
    public BitmapAnimationData notepadBackPractice_body => At(321);
    public BitmapAnimationData thinkingFrontPractice_body => At(322);
    public BitmapAnimationData typingFrontPractice_body => At(323);
    public BitmapAnimationData idleFrontPractice_body => At(324);
    public BitmapAnimationData notepadFrontPractice_body => At(325);
    /// <summary>
    /// Programmer keeps the order of Practice, so each position is 8 higher: the idle front view
    /// goes from 324 to 332.
    /// </summary>
    public BitmapAnimationData thinkingBackProgrammer_body => At(326);
    public BitmapAnimationData typingBackProgrammer_body => At(327);
    public BitmapAnimationData idleBackProgrammer_body => At(328);
    public BitmapAnimationData notepadBackProgrammer_body => At(329);
    public BitmapAnimationData thinkingFrontProgrammer_body => At(330);
    public BitmapAnimationData typingFrontProgrammer_body => At(331);
    public BitmapAnimationData idleFrontProgrammer_body => At(332);
    public BitmapAnimationData notepadFrontProgrammer_body => At(333);
    /// <summary>
    /// Mommon has notepad before idle, so adding 8 to a Programmer position is right for thinking
    /// and typing only. The Programmer idle back view is at 328, yet 336 is the notepad back view
    /// here. Front is still back plus 4.
    /// </summary>
    public BitmapAnimationData thinkingBackMommon_body => At(334);
    public BitmapAnimationData typingBackMommon_body => At(335);
    public BitmapAnimationData notepadBackMommon_body => At(336);
    public BitmapAnimationData idleBackMommon_body => At(337);
    public BitmapAnimationData thinkingFrontMommon_body => At(338);
    public BitmapAnimationData typingFrontMommon_body => At(339);
    public BitmapAnimationData notepadFrontMommon_body => At(340);
    public BitmapAnimationData idleFrontMommon_body => At(341);
    /// <summary>
    /// Aunt orders its back views thinking, idle, notepad, typing and its front views idle, typing,
    /// notepad, thinking. Adding 4 to a back position gives the same pose only for notepad, at 344
    /// and 348; from thinking at 342 it would lead to idle at 346.
    /// </summary>
    public BitmapAnimationData thinkingBackAunt_body => At(342);
    public BitmapAnimationData idleBackAunt_body => At(343);
    public BitmapAnimationData notepadBackAunt_body => At(344);
    public BitmapAnimationData typingBackAunt_body => At(345);
    public BitmapAnimationData idleFrontAunt_body => At(346);
    public BitmapAnimationData typingFrontAunt_body => At(347);
    public BitmapAnimationData notepadFrontAunt_body => At(348);
    public BitmapAnimationData thinkingFrontAunt_body => At(349);
    /// <summary>
    /// Aunt alone has idleLoop records, one for each facing, besides its ordinary idle records at
    /// 343 and 346.
    /// </summary>
    public BitmapAnimationData idleLoopBackAunt_body => At(350);
    /// <summary>
    /// The last position, 351, makes 352 entries in all. A new sheet is simplest to add after this
    /// one, with its record at the end of the asset, its name at the end of Names and a property
    /// that uses At(352); the existing numbers then stay valid.
    /// </summary>
    public BitmapAnimationData idleLoopFrontAunt_body => At(351);
}
