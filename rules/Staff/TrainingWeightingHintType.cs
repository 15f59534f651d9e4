namespace Cartridge.Rules.Staff;

/// <summary>One row of a training's hint: a skill key, its name and the sign of what the training gives.</summary>
public class TrainingWeightingHintType
{
    public string key;
    public string name;
    public string value;
}
