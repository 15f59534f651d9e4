namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// A key that opens a list to choose from: a paper key with the chosen thing's icon at its left end, its name, and a
/// chevron at the right that says a list opens. The key's <see cref="Picker"/> shows or takes away the icon; the
/// label is the key's as on any button.
/// </summary>
public static class PickerKey
{
    /// <summary>The chevron's object under the key.</summary>
    public const string ChevronName = "chevron";

    /// <param name="promptKey">The label's translation key while nothing is chosen.</param>
    public static TextButton Of(Theme theme, string name, string promptKey) => new(promptKey)
    {
        Name = name, Style = ButtonStyle.Secondary, LabelAlign = RichTextAlignment.Left, LabelPlace = Picker.LabelPlace(false),
        Components = { typeof(Picker) },
        Children =
        {
            new Icon { Name = Picker.IconName, Active = false, Place = Place.At(0, 0.5f, Picker.IconSize, Picker.IconSize, Picker.Inset), Components = { typeof(GreyWhenDisabled) } },
            new Text
            {
                Name = ChevronName, Role = TextRole.Button, FontSize = 28, Color = theme.AccentDeep, Align = RichTextAlignment.Center, Wrap = false,
                Place = Place.At(1, 0.5f, 24, 40, -Picker.Inset), Setup = go => go.GetComponent<TextGraphic>().Text = "›",
            },
        },
    };
}
