namespace Kestrune.Engine.Injection;

/// <summary>A group of bindings; the container runs installers in order.</summary>
public abstract class Installer
{
    private DiContainer _container;

    /// <summary>When set, the next run binds into this container instead; the run clears it.</summary>
    public DiContainer UnitTestContainer { get; set; }

    /// <summary>The container the next run binds into: the override when set, else the installer's own.</summary>
    public DiContainer Container => UnitTestContainer ?? _container;

    /// <summary>An installer that gets its container from <see cref="DiContainer.Install"/>.</summary>
    protected Installer() { }

    /// <summary>An installer bound to its container from the start.</summary>
    protected Installer(DiContainer container) => _container = container;

    /// <summary>Binds into <see cref="Container"/> and clears the override, so an override serves exactly one run.</summary>
    public void InstallBindings()
    {
        var target = Container ?? throw new InvalidOperationException(GetType().Name + " has no container to bind into.");
        try
        {
            Install(target);
        }
        finally
        {
            UnitTestContainer = null;
        }
    }

    /// <summary>Declares this installer's bindings.</summary>
    protected abstract void Install(DiContainer container);

    internal void Attach(DiContainer container) => _container ??= container;
}
