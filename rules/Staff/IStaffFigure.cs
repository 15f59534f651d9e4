using Cartridge.Core.Saves;
using Cartridge.Core.Views;

namespace Cartridge.Rules.Staff;

/// <summary>
/// What a staff member's work needs of its office figure: the animations it starts, continues and ends, the sit-back
/// layer's opacity, the boost display and the bubbles of its points. The figure answers with
/// <see cref="Character.loopEnded"/> and <see cref="Character.animationEnded"/>.
/// </summary>
public interface IStaffFigure
{
    void startTyping();
    void continueTyping();
    void endTyping();
    void startThinking();
    void endThinking();
    void startDrawNotepad();
    void endDrawNotepad();
    void startSitBack();
    void startSitBackLoop();
    void continueSitBack();
    void endSitBack();
    void activeIdleLoopAnim();
    void hideIdleLoopAnim();
    void setOnFire(bool fire);

    /// <summary>Opacity of the sit-back layer, 0..1.</summary>
    double SitBackAlpha { get; set; }

    /// <summary>Set when the sit-back storyboard starts: the member's tick switches the figure to its idle loop.</summary>
    bool IdleLoopMarked { get; }

    /// <summary>A bubble for a pending point that credits it on arrival; none when it joined a rising bubble.</summary>
    void spawnPoint(int id, string type, double duration, double delay);

    /// <summary>A bubble that removes one bug when its rise ends.</summary>
    void spawnBugRemovePoint(int id, string type, double duration, double delay);

    /// <summary>Credits a point dropped while still pending: its bubble never arrived.</summary>
    void creditOverdue(SpawnedPoint point);

    /// <summary>The state icon and highlight over the figure; none while the office screen shows no overlays.</summary>
    IStaffIcon StatusIcon => null;

    /// <summary>Shows a training step's gains and applies them once shown; false when the figure leaves them to the member.</summary>
    bool animateTrainingProgress(List<UpdateFactorType> updates);
}
