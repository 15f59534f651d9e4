using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Controls;

namespace Cartridge.UI.Framework.Facade;

/// <summary>
/// The name lists applicants are drawn from: surnames and the female and male given names. A pick takes an entry by
/// index with equal chance, so a repeated entry is proportionally more likely.
/// </summary>
public class StaffNames
{
    public const string AssetPath = "data/names";

    public List<string> surnames = new();
    public List<string> femaleFirst = new();
    public List<string> maleFirst = new();

    /// <summary>True when every list holds at least one name.</summary>
    public bool IsComplete => surnames is { Count: > 0 } && femaleFirst is { Count: > 0 } && maleFirst is { Count: > 0 };

    /// <summary>A few names so that applicants still get one when the shipped lists are missing.</summary>
    public static StaffNames BuiltIn() => new()
    {
        surnames = new List<string> { "李", "王", "张", "刘", "陈", "杨", "赵", "黄" },
        femaleFirst = new List<string> { "静怡", "雨桐", "欣然", "梦琪", "思涵", "晓燕" },
        maleFirst = new List<string> { "浩然", "子轩", "宇航", "俊杰", "志强", "明辉" },
    };

    public string randomFemaleName(MersenneTwister generator) => pick(surnames, generator) + pick(femaleFirst, generator);

    public string randomMaleName(MersenneTwister generator) => pick(surnames, generator) + pick(maleFirst, generator);

    private static string pick(List<string> list, MersenneTwister generator) => UIExtensions.pickRandom(list, generator);
}
