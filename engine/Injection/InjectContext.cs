namespace Kestrune.Engine.Injection;

/// <summary>What a factory method is told about the request it serves.</summary>
public sealed class InjectContext
{
    /// <summary>The container that resolves.</summary>
    public DiContainer Container { get; }

    /// <summary>The type of the object that receives the value; null for a direct resolve.</summary>
    public Type ObjectType { get; }

    /// <summary>The receiving object once it exists (null for constructor arguments and direct resolves).</summary>
    public object ObjectInstance { get; }

    /// <summary>The type asked for.</summary>
    public Type MemberType { get; }

    /// <summary>The field, parameter or method that receives the value; null for a direct resolve.</summary>
    public string MemberName { get; }

    internal InjectContext(DiContainer container, Type objectType, object objectInstance, Type memberType, string memberName)
    {
        Container = container;
        ObjectType = objectType;
        ObjectInstance = objectInstance;
        MemberType = memberType;
        MemberName = memberName;
    }

    internal string Describe()
    {
        if (ObjectType == null) return "a direct resolve";
        return MemberName == null
            ? InjectionException.NameOf(ObjectType)
            : "'" + MemberName + "' of " + InjectionException.NameOf(ObjectType);
    }
}
