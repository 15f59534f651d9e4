using Cartridge.Core.Localisation;
using System.Globalization;
using System.Numerics;
using Cartridge.Core.States;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Development;

public partial class PanelDevelopmentStage
{
    /// <summary>The hidden entry the staff list copies; it is never destroyed.</summary>
    public WidgetStaff staffWidgetTemplate => staffList.Template?.GetComponent<WidgetStaff>();

    /// <summary>The parent of the staff entries.</summary>
    public GameObject goStaffList => staffList.Content?.GameObject;

    /// <summary>Every entry and every token goes: the list is built again on each visit.</summary>
    public void ResetStaffList()
    {
        staffList.Clear();
        foreach (var slot in staffTargetSlots) slot.Clear();
        widgetsStaff.Clear();
    }

    // Until the visit's list is built the workloads wait for it: the entries still are the last visit's.
    private bool _staffListBuilt;

    /// <summary>One entry per staff member, in staff order; the game's responsibilities are dropped for a small game.</summary>
    public void LoadStaffList()
    {
        _staffListBuilt = true;
        ResetStaffList();
        if (!Responsibility) CurrentGame.flags.featureResponsibility = new Dictionary<string, int>();
        foreach (var member in Company.staff)
        {
            var entry = widgetStaffFactory.Create();
            entry.GameObject.SetActive(true);
            entry.Transform.LocalScale = Vector3.One;
            entry.DraggableStaffItem.PanelCanvas = Canvas;
            entry.DraggableStaffItem.StaffSlot = entry.StaffSlot;
            widgetsStaff[member.id] = entry;
            entry.Initialize(member.id);
        }
    }

    /// <summary>The responsibilities kept in the game come back into their slots, each a copy of the member's token.</summary>
    public void AssignFeatureStaffAsignments()
    {
        var map = CurrentGame.flags.featureResponsibility ??= new Dictionary<string, int>();
        for (int i = 0; i < AreaCount && i < selectedFeatures.Count; i++)
        {
            if (!map.TryGetValue(selectedFeatures[i].id, out int id) || Company.getStaffById(id) == null) continue;
            if (!widgetsStaff.TryGetValue(id, out var entry)) continue;
            staffTargetSlots[i].AssignToSlot(entry.StaffSlot.CreateNewItem(), false);
        }
    }

    /// <summary>The staff member responsible for a focus area on screen (by slot); none when the slot is empty.</summary>
    public int? SlotStaffId(int index) => staffTargetSlots[index].CurrentItem?.CharacterId;

    /// <summary>After a placement: the slots' occupants become the game's responsibilities (when the player made it), and the bars follow.</summary>
    public void OnUpdateWorkload(bool persist)
    {
        if (CurrentGame == null) return;
        if (persist && Responsibility)
        {
            var map = CurrentGame.flags.featureResponsibility ??= new Dictionary<string, int>();
            for (int i = 0; i < AreaCount && i < selectedFeatures.Count; i++)
            {
                int? id = SlotStaffId(i);
                if (id.HasValue) map[selectedFeatures[i].id] = id.Value;
                else map.Remove(selectedFeatures[i].id);
            }
        }
        updateStaffWorkLoad(_getSelectedFeaturePercentages(), false);
    }

    /// <summary>Each member's share of the whole game against an even split over the optimal team; committed on confirm.</summary>
    public void updateStaffWorkLoad(IReadOnlyList<float> values, bool commitValues)
    {
        if (!Responsibility || !_staffListBuilt) return;
        var map = CurrentGame.flags.featureResponsibility ?? new Dictionary<string, int>();
        double team = general.getOptimalTeamSize(CurrentGame);
        foreach (var member in Company.staff)
        {
            member.flags.workload ??= 0;
            double load = member.flags.workload.Value;
            for (int i = 0; i < AreaCount && i < selectedFeatures.Count; i++)
            {
                if (map.TryGetValue(selectedFeatures[i].id, out int id) && id == member.id) load += values[i];
            }
            if (widgetsStaff.TryGetValue(member.id, out var entry)) entry.SetWorkLoad(load * (100 / (300 / team)) / 100);
            else log.ErrorMain("widgetsStaff.ContainsKey(" + member.id + ") == false");
            if (commitValues) member.flags.workload = load;
        }
    }

    // A token still travelling when the screen goes would stay drawn over the next visit.
    private void CancelDrag()
    {
        var dragged = DraggableStaffItem.ItemBeingDragged;
        if (dragged == null || dragged.PanelCanvas != Canvas) return;
        DraggableStaffItem.ItemBeingDragged = null;
        Runtime.DestroyImmediate(dragged.GameObject);
    }

    /// <summary>OK: every area must have its responsible member; then the stage is paid, remembered and planned.</summary>
    public void OnButtonConfirm() => ABVButtonContainer.LockInvokeUnlock(featuresSelectedClick);

    private void featuresSelectedClick()
    {
        if (_confirming) return;
        Click();
        if (Responsibility)
        {
            var invalid = staffTargetSlots.Where(slot => slot.CurrentItem == null || Company.getStaffById(slot.CurrentItem.CharacterId) == null).ToList();
            if (invalid.Count > 0)
            {
                foreach (var slot in invalid) slot.WidgetEmpty?.Shake();
                return;
            }
        }
        _confirming = true;
        int stage = gameManager.getCurrentDevStage();
        ApplyChanges();
        var shares = _getSelectedFeaturePercentages();
        for (int i = 0; i < AreaCount && i < selectedFeatures.Count; i++) selectedFeatures[i].percentage = shares[i];
        double cost = gameController._getGameFeatureCosts();
        if (cost != 0) Company.adjustCash(-cost, LocalizedText.Key(TextCashLabel, stage));
        var game = CurrentGame;
        game.features ??= new List<ResearchItem>();
        foreach (var feature in Selected.Where(f => game.features.All(g => g.id != f.id)).ToList()) game.features.Add(feature);
        if (stage == 3 && gameManager.uiSettings != null) gameManager.uiSettings.selectedGameFeatures = game.features.Select(f => f.id).ToList();
        if (notification != null) Company.activeNotifications.Remove(notification);
        // The opener's close callback comes once, whichever way it was handed over.
        (devEnterParams?.options?.onClose ?? devEnterParams?.callback)?.Invoke();
        updateStaffWorkLoad(shares, true);
        gameManager.executeFeatures(selectedFeatures);
        ChangeStateNoFade(GameStateMain.staticStateName);
    }

    /// <summary>Commits the workload preview to the staff.</summary>
    public void applyStaffWorkload() => updateStaffWorkLoad(_getSelectedFeaturePercentages(), true);

    /// <summary>Remembers this stage's slider positions for the next game.</summary>
    public void ApplyChanges()
    {
        var values = getDevStageSliderValues(gameManager.getCurrentDevStage());
        if (values == null) return;
        while (values.Count < AreaCount) values.Add(0);
        var raw = _getSelectedSliderValues();
        for (int i = 0; i < AreaCount; i++) values[i] = raw[i];
    }

    /// <summary>
    /// Back to the office without planning: the slider positions are kept and the stage's message stays waiting, so
    /// the stage is planned when the player comes back to it.
    /// </summary>
    public override void OnButtonClose() => OnButtonMainMenu();

    public override void OnButtonMainMenu()
    {
        Click();
        ApplyChanges();
        ChangeStateNoFade(GameStateMain.staticStateName);
    }
}
