namespace Kestrune.Common.Controllers;

/// <summary>The name of a nested object and the reference found for it.</summary>
public interface IWrappedRef<T>
{
    string NestedObjectName { get; }

    T Reference { get; set; }
}
