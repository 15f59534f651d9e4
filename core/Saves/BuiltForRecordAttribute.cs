namespace Cartridge.Core.Saves;

/// <summary>
/// Marks a record type whose instances are built afresh for each save record, or read from one, and held by nothing else.
/// A snapshot takes such an object over instead of copying it: its members that hold other objects are replaced by their
/// copies, so the record ends up sharing nothing with the running game.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class BuiltForRecordAttribute : Attribute
{
}
