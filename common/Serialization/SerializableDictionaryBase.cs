using System.Collections;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Kestrune.Common.Serialization;

/// <summary>
/// A dictionary that the asset serialiser stores as two plain arrays of keys and values.
/// The live dictionary is made on first need; the arrays exist only from serialising to the next load.
/// </summary>
[Serializable]
[JsonObject(MemberSerialization.OptIn)]
public class SerializableDictionaryBase<TKey, TValue> : DrawableDictionary, IDictionary<TKey, TValue>
{
    private Dictionary<TKey, TValue> _dict;

    [JsonProperty]
    private TKey[] _keys;

    [JsonProperty]
    private TValue[] _values;

    private Dictionary<TKey, TValue> Live => _dict ??= new Dictionary<TKey, TValue>();

    public virtual TValue this[TKey key]
    {
        get => _dict == null ? throw new KeyNotFoundException("The key '" + key + "' was not present in the dictionary.") : _dict[key];
        set => Live[key] = value;
    }

    public virtual ICollection<TKey> Keys => Live.Keys;

    public virtual ICollection<TValue> Values => Live.Values;

    public virtual bool ContainsKey(TKey key) => _dict != null && _dict.ContainsKey(key);

    public virtual void Add(TKey key, TValue value) => Live.Add(key, value);

    public virtual bool Remove(TKey key) => _dict != null && _dict.Remove(key);

    public virtual bool TryGetValue(TKey key, out TValue value)
    {
        if (_dict != null) return _dict.TryGetValue(key, out value);
        value = default;
        return false;
    }

    public virtual int Count => _dict?.Count ?? 0;

    public virtual bool IsReadOnly => false;

    public virtual void Add(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)Live).Add(item);

    public virtual void Clear() => _dict?.Clear();

    public virtual bool Contains(KeyValuePair<TKey, TValue> item) =>
        _dict != null && ((ICollection<KeyValuePair<TKey, TValue>>)_dict).Contains(item);

    public virtual void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        if (_dict != null) ((ICollection<KeyValuePair<TKey, TValue>>)_dict).CopyTo(array, arrayIndex);
    }

    public virtual bool Remove(KeyValuePair<TKey, TValue> item) =>
        _dict != null && ((ICollection<KeyValuePair<TKey, TValue>>)_dict).Remove(item);

    public virtual IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() =>
        (_dict ?? Enumerable.Empty<KeyValuePair<TKey, TValue>>()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Puts the live entries into the two arrays, in enumeration order; none when there are no entries.</summary>
    public virtual void OnBeforeSerialize()
    {
        if (_dict == null || _dict.Count == 0)
        {
            _keys = null;
            _values = null;
            return;
        }
        _keys = new TKey[_dict.Count];
        _values = new TValue[_dict.Count];
        var i = 0;
        foreach (var (key, value) in _dict)
        {
            _keys[i] = key;
            _values[i] = value;
            i++;
        }
    }

    /// <summary>Rebuilds the live entries from the arrays: missing values are the default, a repeated key keeps its last value.</summary>
    public virtual void OnAfterDeserialize()
    {
        if (_keys != null && _values != null)
        {
            if (_dict == null) _dict = new Dictionary<TKey, TValue>(_keys.Length);
            else _dict.Clear();
            for (var i = 0; i < _keys.Length; i++)
            {
                // A stored key of none cannot be a dictionary key; it is dropped rather than failing the whole load.
                if (_keys[i] == null) continue;
                _dict[_keys[i]] = i < _values.Length ? _values[i] : default;
            }
        }
        _keys = null;
        _values = null;
    }

    [OnSerializing]
    private void OnSerializingJson(StreamingContext context) => OnBeforeSerialize();

    [OnDeserialized]
    private void OnDeserializedJson(StreamingContext context) => OnAfterDeserialize();
}
