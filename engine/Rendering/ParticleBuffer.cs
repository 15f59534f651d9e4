namespace Kestrune.Engine.Rendering;

/// <summary>The live particles and emission state of one system; a copy of the object gets its own.</summary>
internal sealed class ParticleBuffer : IInstantiateCopy
{
    public Particle[] Items = new Particle[16];
    public int Count;
    public double Time;
    public bool Emitting;

    /// <summary>Played at least once (a system that never played counts as not playing, whatever it holds).</summary>
    public bool Played;

    public void Add(Particle p)
    {
        if (Count == Items.Length) Array.Resize(ref Items, Items.Length * 2);
        Items[Count++] = p;
    }

    public void RemoveAt(int index)
    {
        Count--;
        if (index < Count) Array.Copy(Items, index + 1, Items, index, Count - index);
    }

    public object CopyForInstance() => new ParticleBuffer
    {
        Items = (Particle[])Items.Clone(), Count = Count, Time = Time, Emitting = Emitting, Played = Played,
    };
}
