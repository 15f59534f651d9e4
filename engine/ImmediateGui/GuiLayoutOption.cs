namespace Kestrune.Engine.ImmediateGui;

/// <summary>A fixed width or height for a control or group of the automatic layout (see <see cref="GuiLayout.Width"/>).</summary>
public sealed record GuiLayoutOption(GuiLayoutOption.Kind What, float Value)
{
    public enum Kind
    {
        Width,
        Height,
    }

    internal static float? Find(GuiLayoutOption[] options, Kind what)
    {
        if (options == null) return null;
        float? found = null;
        foreach (var o in options)
        {
            if (o != null && o.What == what) found = Math.Max(0, o.Value);
        }
        return found;
    }
}
