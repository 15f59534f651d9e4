using System.Numerics;
using System.Runtime.CompilerServices;
using Kestrune.Engine.Rendering;

namespace Kestrune.Engine.ImmediateGui;

/// <summary>
/// The immediate-mode GUI of one runtime: what this frame's GUI pass drew, the open layout groups, control ids (by
/// call order, so the same GUI drawn every frame keeps its ids), the pressed control and the content sizes of the
/// scroll views as the previous frame measured them. It starts over after each frame's late update.
/// </summary>
internal sealed class GuiState
{
    private const float Spacing = 2f;

    private static readonly ConditionalWeakTable<Runtime, GuiState> All = new();

    private readonly Runtime _runtime;
    private readonly List<Group> _groups = new();
    private readonly Dictionary<int, Vector2> _contentSizes = new();
    private readonly HashSet<string> _missingStyles = new();
    private int _nextId;

    private GuiState(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AfterLateUpdate += BeginFrame;
        BeginFrame();
    }

    public readonly DrawList List = new();
    public readonly GuiSkin Skin = new();

    /// <summary>The control the pointer went down on, until it is released.</summary>
    public int HotControl { get; private set; }

    public InputState Input => _runtime.Input;

    public static GuiState For(Runtime runtime) => All.GetValue(runtime ?? throw new ArgumentNullException(nameof(runtime)), r => new GuiState(r));

    public static bool TryGet(Runtime runtime, out GuiState state) => All.TryGetValue(runtime, out state);

    /// <summary>What this frame drew, appended to a frame's draw list; clips left open are closed.</summary>
    public void AppendTo(DrawList target)
    {
        foreach (var c in List.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Quad:
                    target.AddQuad(c.Image, c.Source, c.Position, c.Size, c.Color, c.Rotation, c.Origin, c.FlipX, c.FlipY);
                    break;
                case DrawKind.Text:
                    target.AddText(c.Text, c.Font, c.FontSize, c.Position, c.Color, c.Style);
                    break;
                case DrawKind.PushClip:
                    target.PushClip(c.Clip);
                    break;
                case DrawKind.PopClip:
                    target.PopClip();
                    break;
                case DrawKind.Triangles:
                    target.AddTriangles(c.Image, c.Vertices);
                    break;
            }
        }
        while (target.Clip != null) target.PopClip();
    }

    public int NextId() => ++_nextId;

    public GuiStyle Style(string name, GuiStyle fallback)
    {
        if (string.IsNullOrEmpty(name)) return fallback;
        var style = Skin.Find(name);
        if (style != null) return style;
        if (_missingStyles.Add(name)) _runtime.Log.Warning($"GUI style '{name}' is not in the skin; the default is used.");
        return fallback;
    }

    /// <summary>Whether the pointer is over a rectangle and not clipped away by an open area or scroll view.</summary>
    public bool PointerOver(Rect rect)
    {
        var p = Input.PointerPosition;
        if (!Input.PointerPresent || !rect.Contains(p)) return false;
        var clip = List.Clip;
        return clip == null || clip.Value.Contains(p);
    }

    /// <summary>Press and release handling of a clickable control: true when it was clicked this frame.</summary>
    public bool Click(int id, Rect rect)
    {
        if (Input.PointerWentDown && PointerOver(rect)) HotControl = id;
        if (Input.PointerWentUp && HotControl == id)
        {
            HotControl = 0;
            return PointerOver(rect);
        }
        return false;
    }

    /// <summary>The next rectangle of the automatic layout: the open group's width (or the one given) and the height given.</summary>
    public Rect Reserve(float? width, float height)
    {
        var g = _groups[^1];
        float w = width ?? g.Area.Width;
        var rect = new Rect(g.Area.X, g.Area.Y + g.Cursor, w, height);
        g.Cursor += height + Spacing;
        g.Used = Vector2.Max(g.Used, new Vector2(w, g.Cursor - Spacing));
        return rect;
    }

    /// <summary>Height left in the open group below its cursor (the screen's when it has no bottom).</summary>
    public float RemainingHeight()
    {
        var g = _groups[^1];
        float bottom = float.IsInfinity(g.Area.Height) ? _runtime.Screen.Height : g.Area.YMax;
        return Math.Max(0, bottom - (g.Area.Y + g.Cursor));
    }

    public void BeginArea(Rect rect)
    {
        List.PushClip(rect);
        _groups.Add(new Group { Area = rect, Clips = true, Kind = GroupKind.Area });
    }

    public void BeginVertical(float? width)
    {
        var g = _groups[^1];
        var area = new Rect(g.Area.X, g.Area.Y + g.Cursor, width ?? g.Area.Width, Math.Max(0, g.Area.Height - g.Cursor));
        _groups.Add(new Group { Area = area, Kind = GroupKind.Vertical });
    }

    /// <summary>Opens a scroll view over a rectangle of the layout; the position it shows, clamped to the content last measured.</summary>
    public Vector2 BeginScrollView(Vector2 position, GuiStyle style, float? width, float? height)
    {
        int id = NextId();
        float h = height ?? RemainingHeight();
        var view = Reserve(width, h);
        if (style.Background.A > 0) List.AddRect(view, style.Background);
        if (Input.ScrollDelta != 0 && PointerOver(view)) position.Y -= Input.ScrollDelta * Skin.Label.LineHeight * 3;
        if (_contentSizes.TryGetValue(id, out var content))
        {
            position.X = Math.Clamp(position.X, 0, Math.Max(0, content.X - view.Width));
            position.Y = Math.Clamp(position.Y, 0, Math.Max(0, content.Y - view.Height));
        }
        List.PushClip(view);
        var inner = new Rect(view.X + style.Padding - position.X, view.Y + style.Padding - position.Y, view.Width - 2 * style.Padding, float.PositiveInfinity);
        _groups.Add(new Group { Area = inner, Clips = true, Kind = GroupKind.ScrollView, Id = id, Padding = style.Padding });
        return position;
    }

    public void End(GroupKind kind)
    {
        if (_groups.Count <= 1 || _groups[^1].Kind != kind)
        {
            _runtime.Log.Error($"GUI: End{kind} without a matching Begin{kind}.");
            return;
        }
        var g = _groups[^1];
        _groups.RemoveAt(_groups.Count - 1);
        if (g.Clips) List.PopClip();
        switch (kind)
        {
            case GroupKind.Vertical:
                Reserve(g.Area.Width, g.Used.Y);
                break;
            case GroupKind.ScrollView:
                _contentSizes[g.Id] = g.Used + new Vector2(2 * g.Padding);
                break;
        }
    }

    private void BeginFrame()
    {
        List.Clear();
        _groups.Clear();
        _groups.Add(new Group { Area = new Rect(0, 0, _runtime.Screen.Width, _runtime.Screen.Height), Kind = GroupKind.Area });
        _nextId = 0;
        // A release in this frame still belongs to the control pressed before it.
        if (!Input.PointerHeld && !Input.PointerWentUp) HotControl = 0;
    }

    internal enum GroupKind
    {
        Area,
        Vertical,
        ScrollView,
    }

    private sealed class Group
    {
        public Rect Area;
        public float Cursor;
        public Vector2 Used;
        public bool Clips;
        public GroupKind Kind;
        public int Id;
        public float Padding;
    }
}
