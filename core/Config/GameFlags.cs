using Cartridge.Rules.Serialization;

namespace Cartridge.Core.Config;

/// <summary>Tuning constants and feature switches of the rules; an authors' asset, read-only while the game runs.</summary>
public class GameFlags
{
    public bool DEBUG = true;
    public bool TUTORIAL_DISABLED = false;
    public bool CONFERENCE_DISABLED = false;
    public bool GAME_OVER_DISABLED = false;
    public bool BUBBLE_SOUND_AT_SPAWN_TIME = true;
    public bool BUBBLE_SOUND_AT_END_OF_ANIMATION = true;
    [ValidRange(0.1, 20)]
    public double SMALL_GAME_DURATION_FACTOR = 1;
    [ValidRange(0.1, 20)]
    public double MEDIUM_GAME_DURATION_FACTOR = 2;
    [ValidRange(0.1, 20)]
    public double LARGE_GAME_DURATION_FACTOR = 3;
    [ValidRange(0.1, 20)]
    public double AAA_GAME_DURATION_FACTOR = 6;
    [ValidRange(0.1, 10)]
    public double MULTIPLATFORM_DURATION_FACTOR = 1.45;
    [ValidRange(0, 1)]
    public double MULTIPLATFORM_WEIGHTING = 0.7;
    [ValidRange(0.1, 20)]
    public double SMALL_GAME_POINTS_FACTOR = 1;
    [ValidRange(0.1, 20)]
    public double MEDIUM_GAME_POINTS_FACTOR = 1.2;
    [ValidRange(0.1, 20)]
    public double LARGE_GAME_POINTS_FACTOR = 1.4;
    [ValidRange(0.1, 20)]
    public double AAA_GAME_POINTS_FACTOR = 1.8;
    [ValidRange(1, 1680)]
    public int CONSOLE_SALES_LENGTH = 144;
    [ValidRange(1, 20)]
    public int MAIN_MISSIONS_PER_GAME = 9;
    public bool RANDOMIZE_TOPICS = true;
    public bool GROUP_POINTS = true;
    public bool SKIP_FRAME = false;
    public bool LIMIT_SPAWN_SOUNDS = false;
    public bool LIMIT_SOUND_INSTANCE = false;
    public bool SLOWDOWN_BASEIMAGE = false;
    public bool G782 = false;

    // Titles that switch a company mode when a game of that exact title is released; empty switches it off.
    public string HIDDEN_TITLE_MODE_TITLE = "wqz523tmd";
    public string BANKRUPTCY_IMMUNE_TITLE = "tbrwelsa";
}
