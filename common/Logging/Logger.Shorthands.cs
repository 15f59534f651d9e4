/*
 * Gives callers one-argument log calls by binding a fixed channel bit to Info, Warn or Error in
 * the other part of this class. Those hand the message to Log, which raises OnNewLogMessage first
 * and only then tests the channel against the level's mask, so a silenced message still reaches
 * listeners. Nothing is stored here; the bound type's name is added when the line is formatted.
 */
namespace Kestrune.Common.Logging;

// Fixed-channel shorthands. The Debug ones are empty on purpose: debug output costs nothing in a build.
public partial class Logger
{
    public void InfoChannel0(object message) => Info(User.Channel0, message);
    /// <summary>
    /// Unlike Debug(User, object), which raises OnNewLogMessage even while its mask is None, this
    /// raises nothing; the caller's argument is still evaluated.
    /// </summary>
    public void DebugChannel0(object message) { }

    public void InfoMain(object message) => Info(User.Main, message);
    public void WarnMain(object message) => Warn(User.Main, message);
    public void ErrorMain(object message) => Error(User.Main, message);
    public void DebugMain(object message) { }

    public void InfoChannel2(object message) => Info(User.Channel2, message);
    public void DebugChannel2(object message) { }

    /// <summary>
    /// Channel3 is 8, and 8 &amp; All is 8, so "x" prints as "[type name](Channel3): x"; after
    /// DisableDebugOutput the mask is None and no line is printed.
    /// </summary>
    public void InfoChannel3(object message) => Info(User.Channel3, message);
    public void WarnChannel3(object message) => Warn(User.Channel3, message);
    public void ErrorChannel3(object message) => Error(User.Channel3, message);
    public void DebugChannel3(object message) { }

    public void InfoChannel6(object message) => Info(User.Channel6, message);
    public void DebugChannel6(object message) { }

    public void InfoChannel7(object message) => Info(User.Channel7, message);
    public void DebugChannel7(object message) { }

    public void InfoChannel9(object message) => Info(User.Channel9, message);
    public void WarnChannel9(object message) => Warn(User.Channel9, message);
    public void ErrorChannel9(object message) => Error(User.Channel9, message);
    public void DebugChannel9(object message) { }

    public void InfoChannel10(object message) => Info(User.Channel10, message);
    public void WarnChannel10(object message) => Warn(User.Channel10, message);
    public void ErrorChannel10(object message) => Error(User.Channel10, message);
    public void DebugChannel10(object message) { }

    public void InfoChannel11(object message) => Info(User.Channel11, message);
    public void WarnChannel11(object message) => Warn(User.Channel11, message);
    public void ErrorChannel11(object message) => Error(User.Channel11, message);
    public void DebugChannel11(object message) { }

    public void InfoChannel12(object message) => Info(User.Channel12, message);
    public void WarnChannel12(object message) => Warn(User.Channel12, message);
    public void ErrorChannel12(object message) => Error(User.Channel12, message);
    public void DebugChannel12(object message) { }

    public void DebugChannel13(object message) { }
}
