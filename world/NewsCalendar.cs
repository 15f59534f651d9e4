namespace Cartridge.World;

/// <summary>
/// The authors' industry news (the data file "data/newsCalendar"): the dated stories in calendar order, the last one
/// queued only as a follow-up, and the letters of the condition stories. Texts are the untranslated keys.
/// </summary>
public class NewsCalendar
{
    public const string AssetPath = "data/newsCalendar";

    public List<NewsCalendarStory> stories = new();
    public List<NewsConditionStory> conditionStories = new();

    public static NewsCalendar Empty() => new();

    public NewsCalendarStory Story(string id) => stories?.FirstOrDefault(story => story.id == id);

    public string ConditionText(string id) => conditionStories?.FirstOrDefault(story => story.id == id)?.text;
}
