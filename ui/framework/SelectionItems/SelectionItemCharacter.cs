using Cartridge.Core.Simulation;
using Cartridge.Rules.Staff;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Management;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>A staff member of the staff list in its stat block; the entry is for viewing, never selected by a tap.</summary>
public class SelectionItemCharacter : AbstractSelectionItem<Character>
{
    /// <summary>What the staff list hands every entry: what its fire key does.</summary>
    public sealed class EnterParams
    {
        public Action<Character> fireAction;
        public Action<Character> trainAction;
    }

    public const string TextTraining = "Training";

    [Ui("stats")] public WidgetCharacterStats widgetCharacterStats;

    [Inject(Optional = true)] private GameManager _gameManager;

    [Ui("train")] public ABVButtonContainer buttonTrain;

    public static Node Tree(Theme t)
    {
        var entry = SelectionItemApplicant.Entry<SelectionItemCharacter>(t);
        entry.Children.Add(new TextButton(TextTraining)
        {
            Name = "train", Style = ButtonStyle.Secondary, Active = false, Components = { typeof(ABVButtonContainer) },
            Place = Place.At(1, 1, 140, t.ButtonHeightSmall, -(t.Space(2) + 140 + t.Gap), -t.Space(1)),
        });
        return entry;
    }

    protected override void OnAwake()
    {
        IsSelected = false;
        widgetCharacterStats.IsSalaryVisible = false;
    }

    protected override void OnSetContent(Character staff, object setContentParams)
    {
        var fireAction = (setContentParams as EnterParams)?.fireAction;
        var trainAction = (setContentParams as EnterParams)?.trainAction;
        bool isPlayer = staff != null && staff == _gameManager?.company?.PlayerCharacter;
        widgetCharacterStats.ApplyCharacter(staff, isPlayer ? null : fireAction);
        widgetCharacterStats.IsSalaryVisible = true;
        widgetCharacterStats.SetSalary(staff);
        widgetCharacterStats.IsSpecialVisible = false;
        IsInteractable = false;
        buttonTrain.GameObject.SetActive(trainAction != null && staff != null);
        buttonTrain.SetCallback(trainAction == null || staff == null ? null : () => trainAction(staff));
    }

    public override bool IsSelectable() => false;

    public override string ToString() => "SelectionItemCharacter(name: " + Content?.name + ")";
}
