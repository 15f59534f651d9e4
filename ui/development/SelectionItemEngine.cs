using Cartridge.Rules.Technology;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>One of the company's engines in the engine picker, by its own (untranslated) name.</summary>
public sealed class SelectionItemEngine : ConceptEntry
{
    public static new Node Tree(Theme t) => Tree<SelectionItemEngine>(t);

    public EngineType Engine => Content as EngineType;

    public void OnSetContent(EngineType engine, EngineType gameEngine) =>
        Show(engine, engine.name, string.Empty, string.Empty, IconAt("icons/icon_engine"), gameEngine != null && engine.id == gameEngine.id, true);

    public override string ToString() => Engine?.name ?? string.Empty;
}
