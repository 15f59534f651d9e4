using Cartridge.UI.Framework.Controls;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Management;

/// <summary>A tab of a category grid screen: it jumps to its category and lights up while that category is in view.</summary>
public sealed class WidgetCategoryTabButton : Component
{
    public Color selectedFace = Color.White, plainFace = Color.White, selectedInk = Color.Black, plainInk = Color.Black;

    private ABVButtonContainer _button;
    private bool _selected;

    public ABVButtonContainer Button => _button ??= GameObject.GetComponent<ABVButtonContainer>();

    public bool IsTabEnabled { get; set; }

    public bool IsSelected
    {
        get => _selected;
        set
        {
            _selected = value;
            var face = GameObject.GetComponent<UIImage>();
            if (face != null) face.Color = value ? selectedFace : plainFace;
            var text = Button?.TextComponent;
            if (text != null) text.Color = value ? selectedInk : plainInk;
        }
    }

    public void SetInteractive(bool enabled)
    {
        if (Button != null) Button.IsInteractable = enabled;
    }
}
