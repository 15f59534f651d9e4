namespace Kestrune.Common.Controllers;

/// <summary>The name of a nested object and the reference a nested load found for it.</summary>
public class WrappedRef<T> : IWrappedRef<T>
{
    public string nestedObjectName = string.Empty;

    public WrappedRef()
    {
    }

    public WrappedRef(string nestedObjectName) => this.nestedObjectName = nestedObjectName;

    public string NestedObjectName => nestedObjectName;

    public T Reference { get; set; }
}
