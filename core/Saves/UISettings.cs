namespace Cartridge.Core.Saves;

/// <summary>The screens' remembered choices, saved with the game as "uiSettings".</summary>
public class UISettings
{
    /// <summary>The staff member chosen last in a staff dialog.</summary>
    public int selectedChar;

    public List<float> stage1SliderValues = new();
    public List<float> stage2SliderValues = new();
    public List<float> stage3SliderValues = new();
    public List<string> selectedGameFeatures = new();
    public List<string> selectedConsoleFeatures = new();

    /// <summary>The running staff search; none without one.</summary>
    public FindStaffData findStaffData;

    /// <summary>Contract size chosen last.</summary>
    public string selectedContractType;

    public List<string> selectedEngineParts = new();

    /// <summary>The settings of a new game: sliders in the middle, the two basic features picked.</summary>
    public static UISettings CreateDefault() => new()
    {
        stage1SliderValues = new List<float> { 50, 50, 50 },
        stage2SliderValues = new List<float> { 50, 50, 50 },
        stage3SliderValues = new List<float> { 50, 50, 50 },
        selectedGameFeatures = new List<string> { "Text Based", "Basic Sound" },
    };
}
