namespace Kestrune.Engine.Injection;

/// <summary>Where a binding's objects come from.</summary>
internal enum BindingSource
{
    New,
    Instance,
    Method,
    Template,
}
