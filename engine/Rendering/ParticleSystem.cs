using System.Numerics;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// Particles emitted from the object's position in random directions of the xy plane, moving at their velocity until
/// their lifetime runs out, drawn as the sprite (or plain squares) in the colour of each particle. The simulation
/// runs in the object's local space on scaled frame time while playing; <see cref="Simulate"/> advances it by any
/// time, and the particles can be read and written.
/// </summary>
public class ParticleSystem : Renderer
{
    private readonly ParticleBuffer _buffer = new();
    private double _emissionDebt;

    /// <summary>Seconds one emission cycle lasts.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Emission starts over after each cycle; else it ends after one.</summary>
    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles emitted per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public int MaxParticles { get; set; } = 1000;

    public float StartLifetime { get; set; } = 5f;

    public float StartSpeed { get; set; } = 5f;

    public float StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>New particles start this far from the centre at most, along their direction.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Drawn for every particle; plain squares without one.</summary>
    public Sprite Sprite { get; set; }

    /// <summary>Seconds into the current emission cycles since play.</summary>
    public float Time => (float)_buffer.Time;

    public bool IsEmitting => _buffer.Emitting;

    /// <summary>Emitting, or particles still alive after emission ended.</summary>
    public bool IsPlaying => _buffer.Emitting || _buffer.Count > 0 && _buffer.Played;

    public int ParticleCount => _buffer.Count;

    public override Rect Bounds
    {
        get
        {
            var t = Transform;
            if (t == null) return default;
            if (_buffer.Count == 0)
            {
                var p = t.Position;
                return new Rect(p.X, p.Y, 0, 0);
            }
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (int i = 0; i < _buffer.Count; i++)
            {
                var w = t.TransformPoint(_buffer.Items[i].Position);
                float half = _buffer.Items[i].Size / 2;
                min = Vector2.Min(min, new Vector2(w.X - half, w.Y - half));
                max = Vector2.Max(max, new Vector2(w.X + half, w.Y + half));
            }
            return Rect.FromMinMax(min, max);
        }
    }

    protected internal override bool HasVisibleContent => _buffer.Count > 0;

    /// <summary>Starts emitting from the beginning of a cycle (this system and, when asked, those below it).</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var s in Systems(withChildren))
        {
            s._buffer.Emitting = true;
            s._buffer.Played = true;
            s._buffer.Time = 0;
        }
    }

    /// <summary>Stops emitting; live particles play out unless cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var s in Systems(withChildren))
        {
            s._buffer.Emitting = false;
            if (clear) s._buffer.Count = 0;
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var s in Systems(withChildren)) s._buffer.Count = 0;
    }

    /// <summary>Emits particles at once, up to <see cref="MaxParticles"/>.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _buffer.Count < MaxParticles; i++) _buffer.Add(NewParticle());
    }

    /// <summary>
    /// Advances the simulation by the seconds given, as frames would (it keeps playing afterwards); with
    /// <paramref name="restart"/> it clears and plays from the start first.
    /// </summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true)
    {
        foreach (var s in Systems(withChildren))
        {
            if (restart)
            {
                s._buffer.Count = 0;
                s.Play(false);
            }
            s.Step(t);
        }
    }

    /// <summary>Copies the live particles into the array, as many as fit; the number copied.</summary>
    public int GetParticles(Particle[] particles)
    {
        ArgumentNullException.ThrowIfNull(particles);
        int n = Math.Min(particles.Length, _buffer.Count);
        Array.Copy(_buffer.Items, particles, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="size"/> of the array (dead ones dropped).</summary>
    public void SetParticles(Particle[] particles, int size)
    {
        ArgumentNullException.ThrowIfNull(particles);
        _buffer.Count = 0;
        for (int i = 0; i < Math.Min(size, particles.Length) && _buffer.Count < MaxParticles; i++)
        {
            if (particles[i].RemainingLifetime > 0) _buffer.Add(particles[i]);
        }
    }

    protected override void OnStart()
    {
        if (PlayOnAwake && !_buffer.Played) Play(false);
    }

    protected override void OnUpdate() => Step((float)Runtime.Time.DeltaTime);

    protected internal override void Draw(DrawList list, Camera camera, float screenWidth, float screenHeight)
    {
        var t = Transform;
        var scale = t.LossyScale;
        float unit = camera.PixelsPerUnit * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        for (int i = 0; i < _buffer.Count; i++)
        {
            ref var p = ref _buffer.Items[i];
            float size = p.Size * unit;
            if (size <= 0) continue;
            var at = camera.WorldToScreenPoint(t.TransformPoint(p.Position));
            if (at.X + size < 0 || at.Y + size < 0 || at.X - size > screenWidth || at.Y - size > screenHeight) continue;
            var position = new Vector2(at.X - size / 2, at.Y - size / 2);
            list.AddQuad(Sprite?.Image, Sprite?.Region ?? default, position, new Vector2(size), p.Color);
        }
    }

    private void Step(float dt)
    {
        if (dt <= 0) return;
        var b = _buffer;
        for (int i = b.Count - 1; i >= 0; i--)
        {
            ref var p = ref b.Items[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0) b.RemoveAt(i);
            else p.Position += p.Velocity * dt;
        }
        if (!b.Emitting) return;
        double start = b.Time;
        b.Time += dt;
        double emitFor = dt;
        if (!Looping && b.Time >= Duration)
        {
            emitFor = Math.Max(0, Duration - start);
            b.Emitting = false;
        }
        else if (Looping && Duration > 0)
        {
            b.Time %= Duration;
        }
        _emissionDebt += EmissionRate * emitFor;
        // Emission counts in doubles with a little slack, so ten frames of a tenth make exactly one particle.
        int count = (int)(_emissionDebt + 1e-6);
        _emissionDebt -= count;
        Emit(count);
    }

    private Particle NewParticle()
    {
        float angle = EngineRandom.Range(0f, MathF.Tau);
        var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
        return new Particle
        {
            Position = direction * (ShapeRadius * EngineRandom.Value),
            Velocity = direction * StartSpeed,
            RemainingLifetime = StartLifetime,
            StartLifetime = StartLifetime,
            Size = StartSize,
            Color = StartColor,
        };
    }

    private IEnumerable<ParticleSystem> Systems(bool withChildren)
    {
        if (!withChildren || GameObject == null) return [this];
        return GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
    }
}
