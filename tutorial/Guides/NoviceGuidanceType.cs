using Cartridge.Core.Model;

namespace Cartridge.Tutorial.Guides;

/// <summary>One novice guide: its step texts, where it stands and the rules that arm and complete it.</summary>
public class NoviceGuidanceType
{
    public const string ErrorDescription = "Error description";

    public NoviceGuidanceId id;

    /// <summary>Text key of the guide's title.</summary>
    public string title;

    /// <summary>The current step, from 0; memory only.</summary>
    public int index;

    /// <summary>Text keys of the step texts, one per step.</summary>
    public List<string> descriptions = new();

    /// <summary>Armed: the guide starts once its first target exists; memory only.</summary>
    public bool active;

    /// <summary>Arms the guide by the company's state, while it is the first pending guide; may be absent.</summary>
    public Action<Company> update;

    /// <summary>A guide whose test passes is completed without running; may be absent.</summary>
    public Func<Company, bool> isCompleted;

    public NoviceGuidanceType(NoviceGuidanceId id, string title, params string[] descriptions)
    {
        this.id = id;
        this.title = title;
        this.descriptions = descriptions.ToList();
    }

    /// <summary>The current step's text key; past the last step, <see cref="ErrorDescription"/>.</summary>
    public string description => descriptions != null && index >= 0 && index < descriptions.Count ? descriptions[index] : ErrorDescription;

    public int StepCount => descriptions?.Count ?? 0;
}
