/*
 * Gives the serializer the property value captured when the object was copied, or asks the live
 * provider when nothing was captured for that object.
 */
using Newtonsoft.Json.Serialization;

namespace Cartridge.Core.Saves;

public partial class SnapshotContractResolver
{
    private sealed class Captured : IValueProvider
    {
        private readonly IValueProvider _live;
        /// <summary>
        /// Counts only captured properties, in contract order; the captured array must follow the
        /// same order.
        /// </summary>
        private readonly int _index;

        public Captured(IValueProvider live, int index)
        {
            _live = live;
            _index = index;
        }

        public object GetValue(object target) =>
            _current != null && _current.TryGetValue(target, out var values) ? values[_index] : _live.GetValue(target);

        public void SetValue(object target, object value) => _live.SetValue(target, value);
    }
}
