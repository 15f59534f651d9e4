using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Cartridge.Core.Saves;

public static partial class RecordCheck
{
    // Compiling a type's screen (~0.2 ms, more in a fresh process) costs what reading a few hundred records of it member by
    // member adds; most record types of a game are met fewer times than that, and a type met more never costs more than
    // twice the best choice.
    internal const int ScreenCompileAfter = 256;

    // A record type's fields read at once, with the members that cannot be (properties, members read back only sometimes).
    private sealed record ScreenOfType(Func<object, Screen, bool> Fields, Member[] Others);

    /// <summary>
    /// Whether a record may hold a bad value. It looks at every value the walk would and follows every container however
    /// deep, once each, but keeps no path and no order; so a record it passes holds nothing the walk would name, and one
    /// it doubts is walked to name the first bad value.
    /// </summary>
    private sealed class Screen
    {

        [ThreadStatic] private static Screen _spare;

        private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
        private readonly Stack<object> _pending = new();
        private Func<object, bool> _writtenByReference;
        private Type _lastType;
        private TypeFacts _lastFacts;

        public static bool Doubts(object record, Func<object, bool> writtenByReference)
        {
            // One per thread, kept for the next record: the seen-set of a late save grows to thousands of entries.
            var screen = _spare ?? new Screen();
            _spare = null;
            screen._writtenByReference = writtenByReference;
            try
            {
                return screen.Run(record);
            }
            finally
            {
                screen._seen.Clear();
                screen._pending.Clear();
                screen._writtenByReference = null;
                _spare = screen;
            }
        }

        private bool Run(object record)
        {
            _pending.Push(record);
            while (_pending.TryPop(out var value))
            {
                var facts = FactsOf(value.GetType());
                if (!facts.HoldsNoContainers && !_seen.Add(value)) continue;
                if (_writtenByReference != null && _writtenByReference(value)) continue;
                if (Holds(value, facts)) return true;
            }
            return false;
        }

        // True when a value the container holds directly may be bad; the containers among them wait their turn.
        private bool Holds(object value, TypeFacts facts)
        {
            switch (facts.Kind)
            {
                case Kind.JObject:
                    foreach (var property in ((JObject)value).Properties())
                    {
                        if (Doubtful(property.Value)) return true;
                    }
                    return false;
                case Kind.Numbers:
                    foreach (double number in (List<double>)value)
                    {
                        if (!double.IsFinite(number)) return true;
                    }
                    return false;
                case Kind.Dictionary:
                    if (facts.ItemsCannotBeBad) return false;
                    foreach (DictionaryEntry entry in (IDictionary)value)
                    {
                        if (Doubtful(entry.Value)) return true;
                    }
                    return false;
                case Kind.List:
                    if (facts.ItemsCannotBeBad) return false;
                    var list = (IList)value;
                    for (int i = 0; i < list.Count; i++)
                    {
                        if (Doubtful(list[i])) return true;
                    }
                    return false;
                case Kind.JArray:
                case Kind.Items:
                    foreach (var item in (IEnumerable)value)
                    {
                        if (Doubtful(item)) return true;
                    }
                    return false;
                case Kind.Record:
                    var compiled = Volatile.Read(ref facts.Compiled);
                    if (compiled == null && Interlocked.Increment(ref facts.Uses) > ScreenCompileAfter)
                    {
                        // Records are checked on more than one thread; two compiling at once both serve.
                        compiled = Compile(value.GetType(), facts.Members);
                        Volatile.Write(ref facts.Compiled, compiled);
                    }
                    if (compiled != null && compiled.Fields(value, this)) return true;
                    foreach (var member in compiled?.Others ?? facts.Members)
                    {
                        if (member.TryRead(value, out object child) && Doubtful(child)) return true;
                    }
                    return false;
                default:
                    return false;
            }
        }

        /// <summary>True when the value itself may be bad; a container is kept to be looked into.</summary>
        public bool Doubtful(object value)
        {
            if (value == null) return false;
            var facts = FactsOf(value.GetType());
            if (facts.MayBeBadItself && Fault(value) != null) return true;
            if (!facts.IsContainer) return false;
            // A record of plain numbers and enumerations alone (a feature, a cash entry) is read at once: nothing of it waits.
            if (facts.HoldsNoContainers && Volatile.Read(ref facts.Compiled) is { Others.Length: 0 } compiled)
                return (_writtenByReference == null || !_writtenByReference(value)) && compiled.Fields(value, this);
            _pending.Push(value);
            return false;
        }

        private TypeFacts FactsOf(Type type)
        {
            if (type != _lastType)
            {
                _lastFacts = Facts.GetOrAdd(type, static t => new TypeFacts(t));
                _lastType = type;
            }
            return _lastFacts;
        }

        // Every plain field in one pass, without boxing numbers or enumeration values: true when one may be bad.
        private static ScreenOfType Compile(Type type, Member[] members)
        {
            var boxed = Expression.Parameter(typeof(object), "record");
            var screen = Expression.Parameter(typeof(Screen), "screen");
            var record = Expression.Variable(type, "typed");
            Expression any = Expression.Constant(false);
            var others = new List<Member>();
            foreach (var member in members)
            {
                if (member.PlainField == null)
                {
                    others.Add(member);
                    continue;
                }
                Expression bad = BadField(Expression.Field(record, member.PlainField), member, screen);
                any = Expression.OrElse(any, bad);
            }
            var body = Expression.Block(typeof(bool), new[] { record }, Expression.Assign(record, Expression.Convert(boxed, type)), any);
            var fields = Expression.Lambda<Func<object, Screen, bool>>(body, boxed, screen).Compile();
            return new ScreenOfType(fields, others.ToArray());
        }

        private static Expression BadField(Expression field, Member member, ParameterExpression screen)
        {
            bool nullable = Nullable.GetUnderlyingType(field.Type) != null;
            switch (member.Kind)
            {
                case MemberKind.Double:
                case MemberKind.Float:
                    // None reads as 0, which is finite.
                    var number = nullable ? Expression.Call(field, field.Type.GetMethod(nameof(Nullable<double>.GetValueOrDefault), Type.EmptyTypes)) : field;
                    return Expression.Not(Expression.Call(number.Type.GetMethod(nameof(double.IsFinite), new[] { number.Type }), number));
                case MemberKind.Enum:
                    var value = nullable ? Expression.Property(field, nameof(Nullable<int>.Value)) : field;
                    var widened = Expression.Convert(Expression.Convert(value, Enum.GetUnderlyingType(member.EnumType)), typeof(long));
                    Expression undefined = Expression.Not(Expression.Call(Expression.Constant(member.Enum), typeof(EnumFacts).GetMethod(nameof(EnumFacts.DefinesNumber)), widened));
                    return nullable ? Expression.AndAlso(Expression.Property(field, nameof(Nullable<int>.HasValue)), undefined) : undefined;
                default:
                    return Expression.Call(screen, typeof(Screen).GetMethod(nameof(Doubtful)), Expression.Convert(field, typeof(object)));
            }
        }
    }
}
