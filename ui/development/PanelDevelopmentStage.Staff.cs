using System.Globalization;
using System.Numerics;
using Cartridge.Core.States;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Development;

public partial class PanelDevelopmentStage
{
    /// <summary>One entry per staff member, in staff order; the game's responsibilities are dropped for a small game.</summary>
    public void LoadStaffList()
    {
        staffList.Clear();
        for (int i = 0; i < AreaCount; i++) ShowSlot(i, -1);
        if (!Responsibility)
        {
            CurrentGame.flags.featureResponsibility = new Dictionary<string, int>();
            return;
        }
        foreach (var member in Company.staff)
        {
            var row = staffList.Add().GetComponent<StaffRow>();
            row.token.panel = this;
            row.token.staffId = member.id;
            row.token.slotIndex = -1;
            row.textName.TranslatedText = member.name;
            row.textPoints.TranslatedText = Math.Floor(member.designFactor * 500).ToString(CultureInfo.InvariantCulture) + " / "
                + Math.Floor(member.technologyFactor * 500).ToString(CultureInfo.InvariantCulture);
            SetFace(row.face, member);
        }
    }

    private StaffRow RowOf(int staffId) =>
        staffList.Items.Select(i => i.GetComponent<StaffRow>()).FirstOrDefault(r => r != null && r.token.staffId == staffId);

    /// <summary>The responsibilities kept in the game come back into their slots.</summary>
    public void AssignFeatureStaffAsignments()
    {
        if (!Responsibility) return;
        var map = CurrentGame.flags.featureResponsibility ??= new Dictionary<string, int>();
        for (int i = 0; i < AreaCount && i < selectedFeatures.Count; i++)
        {
            if (map.TryGetValue(selectedFeatures[i].id, out int id) && Company.getStaffById(id) != null) ShowSlot(i, id);
        }
        OnUpdateWorkload(false);
    }

    private void ShowSlot(int index, int staffId)
    {
        slotStaff[index] = staffId;
        var member = staffId >= 0 ? Company.getStaffById(staffId) : null;
        slotTokens[index].staffId = member == null ? -1 : staffId;
        slotEmpty[index].SetActive(member == null);
        slotFaces[index].GameObject.SetActive(member != null);
        slotMemberNames[index].TranslatedText = member?.GetShortenedName() ?? string.Empty;
        if (member != null) SetFace(slotFaces[index], member);
    }

    private void SetFace(UIImage image, Character member)
    {
        string path = "icons/nw_" + "head" + member.flags.head;
        var picture = Runtime?.Resources?.LoadImage(path);
        image.Sprite = picture == null ? null : new Sprite(picture, name: path);
    }

    /// <summary>After a placement: the slots' occupants become the game's responsibilities (when the player made it), and the bars follow.</summary>
    public void OnUpdateWorkload(bool persist)
    {
        if (CurrentGame == null) return;
        if (persist && Responsibility)
        {
            var map = CurrentGame.flags.featureResponsibility ??= new Dictionary<string, int>();
            for (int i = 0; i < AreaCount && i < selectedFeatures.Count; i++)
            {
                if (slotStaff[i] >= 0) map[selectedFeatures[i].id] = slotStaff[i];
                else map.Remove(selectedFeatures[i].id);
            }
        }
        updateStaffWorkLoad(_getSelectedFeaturePercentages(), false);
    }

    /// <summary>Each member's share of the whole game against an even split over the optimal team; committed on confirm.</summary>
    public void updateStaffWorkLoad(IReadOnlyList<float> values, bool commitValues)
    {
        if (!Responsibility) return;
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
            var row = RowOf(member.id);
            if (row == null) log.ErrorMain("widgetsStaff.ContainsKey(" + member.id + ") == false");
            else row.SetWorkLoad(load * (100 / (300 / team)) / 100, Percent(load * (100 / (300 / team))));
            if (commitValues) member.flags.workload = load;
        }
    }

    public void BeginStaffDrag(StaffToken token, Vector2 pointer)
    {
        if (_dragged != null || token.staffId < 0 || !Responsibility) return;
        _dragged = token;
        var member = Company.getStaffById(token.staffId);
        ghost.SetActive(true);
        ghostName.TranslatedText = member?.GetShortenedName() ?? string.Empty;
        if (member != null) SetFace(ghostFace, member);
        MoveStaffDrag(token, pointer);
    }

    public void MoveStaffDrag(StaffToken token, Vector2 pointer)
    {
        if (token != _dragged) return;
        ghost.Transform.Position = Canvas.WindowToWorld(pointer, Runtime);
    }

    /// <summary>
    /// A drop on a slot: from the staff list the member takes the slot (the occupant leaves it); from another slot the
    /// two swap.
    /// </summary>
    public void DropOnSlot(int index)
    {
        if (_dragged == null) return;
        int member = _dragged.staffId;
        int from = _dragged.slotIndex;
        if (from == index)
        {
            return;
        }
        if (from >= 0) ShowSlot(from, slotStaff[index]);
        ShowSlot(index, member);
        OnUpdateWorkload(true);
    }

    /// <summary>The drag ends: a token dropped nowhere stays where it was; nothing is left behind twice.</summary>
    public void EndStaffDrag(StaffToken token)
    {
        if (token != _dragged) return;
        CancelDrag();
    }

    private void CancelDrag()
    {
        _dragged = null;
        ghost.SetActive(false);
    }

    /// <summary>OK: every area must have its responsible member; then the stage is paid, remembered and planned.</summary>
    public void OnButtonConfirm()
    {
        if (_confirming) return;
        Click();
        if (Responsibility)
        {
            var invalid = Enumerable.Range(0, AreaCount).Where(i => slotStaff[i] < 0 || Company.getStaffById(slotStaff[i]) == null).ToList();
            if (invalid.Count > 0)
            {
                foreach (int i in invalid) slotEmpty[i].GetComponent<Wobble>()?.Shake();
                return;
            }
        }
        _confirming = true;
        int stage = gameManager.getCurrentDevStage();
        ApplyChanges();
        var shares = _getSelectedFeaturePercentages();
        for (int i = 0; i < AreaCount && i < selectedFeatures.Count; i++) selectedFeatures[i].percentage = shares[i];
        double cost = gameController._getGameFeatureCosts();
        if (cost != 0) Company.adjustCash(-cost, Loca.Get(TextCashLabel).Replace("{0}", stage.ToString(CultureInfo.InvariantCulture)));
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

    /// <summary>Remembers this stage's slider positions for the next game.</summary>
    public void ApplyChanges()
    {
        var values = getDevStageSliderValues(gameManager.getCurrentDevStage());
        if (values == null) return;
        while (values.Count < AreaCount) values.Add(0);
        var raw = RawSliderValues();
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
