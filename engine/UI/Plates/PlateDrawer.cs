using System.Numerics;
using System.Runtime.InteropServices;
using Kestrune.Engine.Rendering;

namespace Kestrune.Engine.UI.Plates;

/// <summary>
/// Draws a plate as plain-coloured triangles, one command per plate, so it batches with the glyphs and icons around
/// it on whatever page is current: the drop shadow, the outline, the cel band or the shade, the face with its glow,
/// the stitch, and the hover rim or focus ring. Edges get a one-pixel fringe fading to clear, so corners stay smooth
/// at every scale without multisampling.
/// </summary>
public static class PlateDrawer
{
    private const int GlowColumns = 12;
    private const int GlowRows = 8;

    [ThreadStatic] private static List<MeshVertex> t_triangles;
    [ThreadStatic] private static List<Vector2> t_path;
    [ThreadStatic] private static List<Vector2> t_normals;
    [ThreadStatic] private static List<float> t_levels;
    [ThreadStatic] private static float[] t_row;
    [ThreadStatic] private static float[] t_rowBefore;
    [ThreadStatic] private static List<Vector2> t_clip;
    [ThreadStatic] private static List<Vector2> t_clipOut;

    /// <summary>A plate over a local rectangle with its face colour, as the state shows it.</summary>
    public static void Draw(UIDrawContext context, Rect rect, Color face, PlateShape shape, SelectionState state)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || shape == null) return;
        float opacity = face.A * context.Alpha;
        if (opacity <= 0) return;
        var look = shape.Look ?? new PlateLook();
        face = face.WithAlpha(1);
        var painter = new Painter(context, opacity);

        var line = shape.Line ?? look.LineFor(face);
        var fill = face;
        float cel = shape.Cel, glow = shape.Highlight, dropAlpha = shape.DropAlpha;
        var drop = shape.Drop;
        var shift = Vector2.Zero;
        bool rim = false, ring = false;
        switch (state)
        {
            case SelectionState.Disabled:
                fill = look.DisabledFace;
                line = shape.Line ?? look.DisabledLine;
                cel = Math.Min(cel, look.DisabledCel);
                glow *= 0.5f;
                if (shape.Responds) dropAlpha = 0;
                break;
            case SelectionState.Highlighted when shape.Responds:
                fill = look.HoverFor(face);
                line = shape.HoverLine ?? line;
                shift = Shift(shape, state);
                drop += new Vector2(look.DropGrow, look.DropGrow);
                rim = true;
                break;
            case SelectionState.Pressed when shape.Responds:
                fill = look.PressedFor(face);
                shift = Shift(shape, state);
                cel = 0;
                dropAlpha *= 0.6f;
                break;
            case SelectionState.Selected when shape.FocusRing:
                line = look.FocusLine;
                ring = true;
                break;
        }

        float radius = shape.Radius < 0 ? Math.Min(rect.Width, rect.Height) / 2 : shape.Radius;
        var bounds = new RoundRect(rect.XMin, rect.YMin, rect.XMax, rect.YMax, radius, shape.SquareBottom ? 0 : radius);
        var plate = bounds.Moved(shift);
        if (dropAlpha > 0 && drop != Vector2.Zero) painter.Fill(bounds.Moved(new Vector2(drop.X, -drop.Y)), look.Shadow.WithAlpha(dropAlpha));
        bool dashed = shape.Dash > 0 && shape.Outline > 0;
        if (shape.Outline > 0 && !dashed) painter.Fill(plate, line);
        var inner = plate.Grown(-shape.Outline);
        if (dashed) inner = plate.Grown(-shape.Outline / 2);
        var lit = inner;
        if (cel > 0)
        {
            painter.Fill(inner, look.CelFor(fill));
            lit = inner.Cut(right: cel, bottom: cel);
        }
        else if (shape.Shade > 0)
        {
            painter.Fill(inner, new Color(fill.R * look.ShadeFactor, fill.G * look.ShadeFactor, fill.B * look.ShadeFactor));
            lit = inner.Cut(left: shape.Shade, top: shape.Shade);
        }
        if (glow > 0) painter.Glow(lit, fill, look.Glow, plate, glow);
        else painter.Fill(lit, fill);
        if (shape.Stripes > 0) painter.Stripes(lit, look.Glow.WithAlpha(shape.Stripes), shape.StripeWidth, shape.StripePitch);
        if (shape.StitchInset > 0 && state != SelectionState.Disabled)
        {
            var stitch = shape.StitchFromFace ? Color.Lerp(fill, Color.White, 0.22f) : look.Stitch;
            painter.Stroke(plate.Grown(-(shape.StitchInset + shape.StitchWidth / 2)), shape.StitchWidth, stitch);
        }
        if (dashed) painter.Dashes(plate.Grown(-shape.Outline / 2), shape.Outline, line, shape.Dash, shape.DashGap > 0 ? shape.DashGap : shape.Dash);
        if (rim) painter.Stroke(plate.Grown(-(shape.Outline + look.RimWidth / 2)), look.RimWidth, look.Rim);
        if (ring) painter.Stroke(plate.Grown(look.FocusRingGap + look.FocusRingWidth / 2), look.FocusRingWidth, look.FocusRing);
        painter.Finish();
    }

    /// <summary>
    /// How far a plate in a state is moved from its place, in local units (y up): a key lifts toward the light on hover
    /// (and a menu item slides right as well) and sinks when pressed. What lies on the key moves with it.
    /// </summary>
    public static Vector2 Shift(PlateShape shape, SelectionState state)
    {
        if (shape is not { Responds: true }) return Vector2.Zero;
        float lift = shape.Look?.Lift ?? 0;
        return state switch
        {
            SelectionState.Highlighted => new Vector2(-lift * 0.6f + shape.HoverSlide, lift),
            SelectionState.Pressed => new Vector2(lift * 0.6f, -lift),
            _ => Vector2.Zero,
        };
    }

    /// <summary>
    /// A small glyph drawn as geometry in the middle of a local rectangle, at the size of its shorter side: the check of a
    /// chosen toggle's badge, the lock of a locked choice, the plus of an empty slot's badge, the close key's cross and
    /// the arrow of a key that goes on.
    /// </summary>
    public static void DrawMark(UIDrawContext context, Rect rect, MarkKind kind, Color colour, Color? edge = null)
    {
        float side = Math.Min(rect.Width, rect.Height);
        float opacity = colour.A * context.Alpha;
        if (side <= 0 || opacity <= 0) return;
        var painter = new Painter(context, opacity);
        var c = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        float u = side / 2;
        if (edge is { } under) Mark(painter, kind, c, u, 1.7f, under.WithAlpha(1));
        Mark(painter, kind, c, u, 1, colour.WithAlpha(1));
        painter.Finish();
    }

    private static void Mark(Painter painter, MarkKind kind, Vector2 c, float u, float thick, Color colour)
    {
        switch (kind)
        {
            case MarkKind.Check:
                painter.Line(c + new Vector2(-0.62f, 0.02f) * u, c + new Vector2(-0.18f, -0.42f) * u, 0.26f * u * thick, colour);
                painter.Line(c + new Vector2(-0.18f, -0.42f) * u, c + new Vector2(0.66f, 0.5f) * u, 0.26f * u * thick, colour);
                break;
            case MarkKind.Plus:
                painter.Line(c + new Vector2(-0.62f, 0) * u, c + new Vector2(0.62f, 0) * u, 0.3f * u * thick, colour);
                painter.Line(c + new Vector2(0, -0.62f) * u, c + new Vector2(0, 0.62f) * u, 0.3f * u * thick, colour);
                break;
            case MarkKind.Cross:
                painter.Line(c + new Vector2(-0.56f, -0.56f) * u, c + new Vector2(0.56f, 0.56f) * u, 0.3f * u * thick, colour);
                painter.Line(c + new Vector2(-0.56f, 0.56f) * u, c + new Vector2(0.56f, -0.56f) * u, 0.3f * u * thick, colour);
                break;
            case MarkKind.Arrow:
                painter.Line(c + new Vector2(-0.72f, 0) * u, c + new Vector2(0.6f, 0) * u, 0.24f * u * thick, colour);
                painter.Line(c + new Vector2(0.1f, 0.52f) * u, c + new Vector2(0.66f, 0) * u, 0.24f * u * thick, colour);
                painter.Line(c + new Vector2(0.1f, -0.52f) * u, c + new Vector2(0.66f, 0) * u, 0.24f * u * thick, colour);
                break;
            case MarkKind.Lock:
                // The shackle is a stadium's outline; the body covers its lower half.
                painter.Stroke(new RoundRect(c.X - 0.42f * u, c.Y - 0.35f * u, c.X + 0.42f * u, c.Y + 0.85f * u, 0.42f * u, 0.42f * u), 0.2f * u * thick, colour);
                painter.Fill(new RoundRect(c.X - 0.72f * u, c.Y - 0.9f * u, c.X + 0.72f * u, c.Y + 0.2f * u, 0.16f * u, 0.16f * u), colour);
                break;
        }
    }

    /// <summary>A rectangle in local units (y up) with a radius at each corner.</summary>
    private readonly record struct RoundRect(float X0, float Y0, float X1, float Y1, float TopLeft, float TopRight, float BottomRight, float BottomLeft)
    {
        public RoundRect(float x0, float y0, float x1, float y1, float top, float bottom) : this(x0, y0, x1, y1, top, top, bottom, bottom)
        {
        }

        public float Width => X1 - X0;
        public float Height => Y1 - Y0;
        public bool IsEmpty => Width <= 0 || Height <= 0;

        public RoundRect Moved(Vector2 by) => this with { X0 = X0 + by.X, X1 = X1 + by.X, Y0 = Y0 + by.Y, Y1 = Y1 + by.Y };

        /// <summary>Larger by g on every side (smaller when negative); square corners stay square.</summary>
        public RoundRect Grown(float g) => new(X0 - g, Y0 - g, X1 + g, Y1 + g, R(TopLeft, g), R(TopRight, g), R(BottomRight, g), R(BottomLeft, g));

        public RoundRect Cut(float left = 0, float top = 0, float right = 0, float bottom = 0) => this with { X0 = X0 + left, Y1 = Y1 - top, X1 = X1 - right, Y0 = Y0 + bottom };

        private static float R(float r, float g) => r <= 0 ? 0 : Math.Max(0, r + g);

        /// <summary>The radii, no larger than half the shorter side.</summary>
        public RoundRect Clamped()
        {
            float most = Math.Max(0, Math.Min(Width, Height) / 2);
            return this with { TopLeft = Math.Min(TopLeft, most), TopRight = Math.Min(TopRight, most), BottomRight = Math.Min(BottomRight, most), BottomLeft = Math.Min(BottomLeft, most) };
        }

        public float LeftAt(float y)
        {
            if (TopLeft > 0 && y > Y1 - TopLeft) return X0 + TopLeft - Chord(TopLeft, y - (Y1 - TopLeft));
            if (BottomLeft > 0 && y < Y0 + BottomLeft) return X0 + BottomLeft - Chord(BottomLeft, Y0 + BottomLeft - y);
            return X0;
        }

        public float RightAt(float y)
        {
            if (TopRight > 0 && y > Y1 - TopRight) return X1 - TopRight + Chord(TopRight, y - (Y1 - TopRight));
            if (BottomRight > 0 && y < Y0 + BottomRight) return X1 - BottomRight + Chord(BottomRight, Y0 + BottomRight - y);
            return X1;
        }

        private static float Chord(float r, float d) => MathF.Sqrt(Math.Max(0, r * r - d * d));
    }

    /// <summary>Collects one plate's triangles in window pixels and hands them to the draw list as one command.</summary>
    private readonly struct Painter
    {
        private readonly UIDrawContext _context;
        private readonly float _opacity;
        private readonly float _pixel;
        private readonly List<MeshVertex> _triangles;
        private readonly List<Vector2> _path;
        private readonly List<Vector2> _normals;
        private readonly List<float> _levels;

        public Painter(UIDrawContext context, float opacity)
        {
            _context = context;
            _opacity = opacity;
            _pixel = context.PixelScale > 1e-4f ? 1 / context.PixelScale : 1;
            _triangles = t_triangles ??= new List<MeshVertex>(1024);
            _path = t_path ??= new List<Vector2>(64);
            _normals = t_normals ??= new List<Vector2>(64);
            _levels = t_levels ??= new List<float>(64);
            _triangles.Clear();
        }

        public void Finish()
        {
            if (_triangles.Count >= 3) _context.List.AddTriangles(null, CollectionsMarshal.AsSpan(_triangles));
            _triangles.Clear();
        }

        /// <summary>The shape in one colour: a fan from its middle and the fringe round it.</summary>
        public void Fill(RoundRect shape, Color color)
        {
            // Half a pixel in, so the fringe's middle lies on the edge and a shape covers the pixels it should.
            shape = shape.Grown(-_pixel / 2).Clamped();
            if (shape.IsEmpty || color.A <= 0) return;
            Outline(shape);
            var middle = new Vector2((shape.X0 + shape.X1) / 2, (shape.Y0 + shape.Y1) / 2);
            for (int i = 0; i < _path.Count; i++)
            {
                int j = (i + 1) % _path.Count;
                Triangle(middle, color, _path[i], color, _path[j], color);
            }
            Fringe(color, null, default, default, 0);
        }

        /// <summary>
        /// The face with the light's radial glow: rows that follow the corners, cut into columns, their corners coloured
        /// by the glow (centred at 28 % / 22 % of the plate, reaching 0.75 of its longer side but at most 1.6 of its height).
        /// </summary>
        public void Glow(RoundRect shape, Color face, Color light, RoundRect plate, float strength)
        {
            shape = shape.Grown(-_pixel / 2).Clamped();
            if (shape.IsEmpty) return;
            var centre = new Vector2(plate.X0 + plate.Width * 0.28f, plate.Y1 - plate.Height * 0.22f);
            float reach = Math.Min(0.75f * Math.Max(plate.Width, plate.Height), 1.6f * plate.Height);
            Outline(shape);
            _levels.Clear();
            foreach (var p in _path) _levels.Add(p.Y);
            for (int i = 0; i <= GlowRows; i++) _levels.Add(shape.Y0 + shape.Height * i / GlowRows);
            _levels.Sort();
            float prevY = float.NaN;
            var prevX = t_rowBefore ??= new float[GlowColumns + 1];
            var rowX = t_row ??= new float[GlowColumns + 1];
            foreach (float y in _levels)
            {
                if (!float.IsNaN(prevY) && y - prevY < _pixel * 0.25f) continue;
                float left = shape.LeftAt(y), right = shape.RightAt(y);
                for (int c = 0; c <= GlowColumns; c++) rowX[c] = left + (right - left) * c / GlowColumns;
                if (!float.IsNaN(prevY))
                {
                    for (int c = 0; c < GlowColumns; c++)
                    {
                        var a = new Vector2(prevX[c], prevY);
                        var b = new Vector2(prevX[c + 1], prevY);
                        var d = new Vector2(rowX[c], y);
                        var e = new Vector2(rowX[c + 1], y);
                        Triangle(a, Lit(a), b, Lit(b), e, Lit(e));
                        Triangle(e, Lit(e), d, Lit(d), a, Lit(a));
                    }
                }
                (prevX, rowX) = (rowX, prevX);
                prevY = y;
            }
            Fringe(face, light, centre, reach, strength);

            Color Lit(Vector2 p) => GlowAt(p, face, light, centre, reach, strength);
        }

        private static Color GlowAt(Vector2 p, Color face, Color light, Vector2 centre, float reach, float strength)
        {
            float t = Math.Clamp(Vector2.Distance(p, centre) / Math.Max(1e-3f, reach), 0, 1);
            float s = t * t * (3 - 2 * t);
            return Color.Lerp(face, light, strength * (1 - s));
        }

        /// <summary>
        /// Stripes rising to the right at 45° across the shape, each cut to its outline (convex, so a stripe stays one
        /// convex piece). They start at the left end, so a bar that grows keeps its stripes where they were.
        /// </summary>
        public void Stripes(RoundRect shape, Color color, float width, float pitch)
        {
            shape = shape.Clamped();
            if (shape.IsEmpty || color.A <= 0 || width <= 0 || pitch <= width) return;
            Outline(shape);
            var piece = t_clip ??= new List<Vector2>(32);
            var cut = t_clipOut ??= new List<Vector2>(32);
            float h = shape.Height;
            for (float x = shape.X0 - h; x < shape.X1; x += pitch)
            {
                piece.Clear();
                piece.Add(new Vector2(x, shape.Y0));
                piece.Add(new Vector2(x + width, shape.Y0));
                piece.Add(new Vector2(x + width + h, shape.Y1));
                piece.Add(new Vector2(x + h, shape.Y1));
                for (int i = 0; i < _path.Count && piece.Count >= 3; i++)
                {
                    ClipBy(piece, cut, _path[i], _path[(i + 1) % _path.Count]);
                    piece.Clear();
                    piece.AddRange(cut);
                }
                for (int i = 1; i + 1 < piece.Count; i++) Triangle(piece[0], color, piece[i], color, piece[i + 1], color);
            }
        }

        // Keeps the part of a convex polygon on the inner side of the edge from a to b (the outline runs clockwise).
        private static void ClipBy(List<Vector2> polygon, List<Vector2> kept, Vector2 a, Vector2 b)
        {
            kept.Clear();
            var edge = b - a;
            float Side(Vector2 p) => edge.X * (p.Y - a.Y) - edge.Y * (p.X - a.X);
            for (int i = 0; i < polygon.Count; i++)
            {
                Vector2 p = polygon[i], q = polygon[(i + 1) % polygon.Count];
                float sp = Side(p), sq = Side(q);
                if (sp <= 0) kept.Add(p);
                if ((sp < 0 && sq > 0) || (sp > 0 && sq < 0)) kept.Add(p + (q - p) * (sp / (sp - sq)));
            }
        }

        /// <summary>A line of some width along the shape's edge, its sides fringed.</summary>
        public void Stroke(RoundRect centreLine, float width, Color color)
        {
            centreLine = centreLine.Clamped();
            if (centreLine.IsEmpty || width <= 0 || color.A <= 0) return;
            Outline(centreLine);
            int n = _path.Count;
            for (int i = 0; i < n; i++)
            {
                int j = (i + 1) % n;
                Piece(_path[i], _path[j], _normals[i], _normals[j], width, color);
            }
        }

        /// <summary>A straight line with round-free square ends, its sides fringed.</summary>
        public void Line(Vector2 from, Vector2 to, float width, Color color)
        {
            var along = to - from;
            float length = along.Length();
            if (length < 1e-4f || width <= 0) return;
            along /= length;
            // Half the width past each end, so two lines meeting at a corner join without a notch.
            from -= along * width / 2;
            to += along * width / 2;
            var n = new Vector2(-along.Y, along.X);
            Piece(from, to, n, n, width, color);
        }

        /// <summary>A dashed line along the shape's edge: dashes of one length with gaps between, from the top-left corner round.</summary>
        public void Dashes(RoundRect centreLine, float width, Color color, float dash, float gap)
        {
            centreLine = centreLine.Clamped();
            if (centreLine.IsEmpty || width <= 0 || color.A <= 0 || dash <= 0) return;
            Outline(centreLine);
            int n = _path.Count;
            float period = dash + Math.Max(gap, _pixel), at = 0;
            for (int i = 0; i < n; i++)
            {
                Vector2 p = _path[i], q = _path[(i + 1) % n];
                float length = Vector2.Distance(p, q);
                if (length < 1e-6f) continue;
                var dir = (q - p) / length;
                var normal = new Vector2(dir.Y, -dir.X);
                float s = 0;
                while (s < length)
                {
                    float phase = at % period;
                    bool on = phase < dash;
                    float step = Math.Min(length - s, on ? dash - phase : period - phase);
                    if (on) Piece(p + dir * s, p + dir * (s + step), normal, normal, width, color);
                    s += step;
                    at += step;
                }
            }
        }

        // A band of some width about the line from a to b, with a pixel's fringe on each side.
        private void Piece(Vector2 a, Vector2 b, Vector2 na, Vector2 nb, float width, Color color)
        {
            float core = Math.Max(0, width / 2 - _pixel / 2), edge = width / 2 + _pixel / 2;
            var solid = color.WithAlpha(color.A * Math.Min(1, width / _pixel));
            var clear = color.WithAlpha(0);
            Band(a - na * edge, b - nb * edge, clear, a - na * core, b - nb * core, solid);
            if (core > 0) Band(a - na * core, b - nb * core, solid, a + na * core, b + nb * core, solid);
            Band(a + na * core, b + nb * core, solid, a + na * edge, b + nb * edge, clear);
        }

        private void Band(Vector2 a0, Vector2 a1, Color ac, Vector2 b0, Vector2 b1, Color bc)
        {
            Triangle(a0, ac, a1, ac, b1, bc);
            Triangle(b1, bc, b0, bc, a0, ac);
        }

        /// <summary>A pixel-wide band outside the outline in <see cref="_path"/>, fading from the fill's colour there to clear.</summary>
        private void Fringe(Color color, Color? light, Vector2 centre, float reach, float strength)
        {
            int n = _path.Count;
            for (int i = 0; i < n; i++)
            {
                int j = (i + 1) % n;
                Vector2 p = _path[i], q = _path[j];
                var pc = light is { } l ? GlowAt(p, color, l, centre, reach, strength) : color;
                var qc = light is { } l2 ? GlowAt(q, color, l2, centre, reach, strength) : color;
                Vector2 po = p + _normals[i] * _pixel, qo = q + _normals[j] * _pixel;
                Triangle(p, pc, q, qc, qo, qc.WithAlpha(0));
                Triangle(qo, qc.WithAlpha(0), po, pc.WithAlpha(0), p, pc);
            }
        }

        /// <summary>The shape's outline, clockwise from the top-left corner, and the outward miter at each point.</summary>
        private void Outline(RoundRect s)
        {
            _path.Clear();
            Arc(s.X0 + s.TopLeft, s.Y1 - s.TopLeft, s.TopLeft, MathF.PI, MathF.PI / 2);
            Arc(s.X1 - s.TopRight, s.Y1 - s.TopRight, s.TopRight, MathF.PI / 2, 0);
            Arc(s.X1 - s.BottomRight, s.Y0 + s.BottomRight, s.BottomRight, 0, -MathF.PI / 2);
            Arc(s.X0 + s.BottomLeft, s.Y0 + s.BottomLeft, s.BottomLeft, -MathF.PI / 2, -MathF.PI);
            float near = _pixel * 0.05f;
            while (_path.Count > 1 && Vector2.Distance(_path[^1], _path[0]) < near) _path.RemoveAt(_path.Count - 1);
            _normals.Clear();
            int n = _path.Count;
            for (int i = 0; i < n; i++)
            {
                var before = Outward(_path[(i + n - 1) % n], _path[i]);
                var after = Outward(_path[i], _path[(i + 1) % n]);
                float d = 1 + Vector2.Dot(before, after);
                _normals.Add((before + after) / Math.Max(d, 0.2f));
            }
        }

        private static Vector2 Outward(Vector2 from, Vector2 to)
        {
            var d = to - from;
            float length = d.Length();
            return length < 1e-6f ? Vector2.Zero : new Vector2(-d.Y, d.X) / length;
        }

        private void Arc(float cx, float cy, float r, float from, float to)
        {
            if (r <= 1e-4f)
            {
                Add(new Vector2(cx, cy));
                return;
            }
            int steps = Math.Clamp((int)MathF.Ceiling(r / _pixel / 2.5f), 2, 12);
            for (int k = 0; k <= steps; k++)
            {
                float a = from + (to - from) * k / steps;
                Add(new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
            }
        }

        private void Add(Vector2 p)
        {
            if (_path.Count > 0 && Vector2.Distance(_path[^1], p) < _pixel * 0.05f) return;
            _path.Add(p);
        }

        private void Triangle(Vector2 a, Color ac, Vector2 b, Color bc, Vector2 c, Color cc)
        {
            _triangles.Add(Vertex(a, ac));
            _triangles.Add(Vertex(b, bc));
            _triangles.Add(Vertex(c, cc));
        }

        private MeshVertex Vertex(Vector2 local, Color color) =>
            new(_context.LocalToWindow(local), Vector2.Zero, color.WithAlpha(color.A * _opacity));
    }
}
