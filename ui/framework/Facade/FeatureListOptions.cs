using Cartridge.Rules.Technology;

namespace Cartridge.UI.Framework.Facade;

/// <summary>What the feature list query keeps: a filter and a set of categories (none: everything).</summary>
public class FeatureListOptions
{
    public Func<ResearchItem, bool> filter;
    public bool readOnly;
    public Action onChange;
    public List<string> categories;
}
