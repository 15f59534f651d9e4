using Cartridge.Rules.Staff;

namespace Cartridge.Core.Saves;

/// <summary>The saved look of a staff member's office figure; the idle loop is not kept.</summary>
public class CharacterOverlaySaveState
{
    public BitmapAnimationSaveState drawNotepadAnimation;
    public BitmapAnimationSaveState notepadImage;
    // The figure has no table-tennis animation: always null.
    public BitmapAnimationSaveState pongAnimation;
    // Null at desks facing south-east, which have no monitor.
    public BitmapAnimationSaveState screenAnimation;
    public BitmapAnimationSaveState sitBackAnimation;
    public BitmapAnimationSaveState thinkingAnimation;
    public BitmapAnimationSaveState typingAnimation;
    public TrainingStateSaveData currentTraining;
    public CharacterIconState iconState;
}
