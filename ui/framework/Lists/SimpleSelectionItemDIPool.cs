/*
 * Keeps returned list entries on a stack and hands out the one returned last, copying the template
 * only when the stack is empty.
 */
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Framework.Lists;

/// <summary>A stack of list entries for reuse; new ones are copies of the template with their services injected.</summary>
public class SimpleSelectionItemDIPool<TItem> where TItem : CachedComponentsBehaviour
{
    private readonly Stack<TItem> pool = new();
    private readonly DiContainer diContainer;

    public SimpleSelectionItemDIPool(DiContainer diContainer) => this.diContainer = diContainer;

    public int Count => pool.Count;

    public TItem Get(TItem template)
    {
        TItem item;
        if (pool.Count > 0)
        {
            item = pool.Pop();
        }
        else
        {
            var copy = Runtime.Current.Instantiate(template.GameObject, null, inactive: true);
            item = copy.GetComponent<TItem>();
            // Only a new copy is injected, hidden children included; a reused entry keeps its
            // services, but WakeUp below runs for both.
            foreach (var component in copy.GetComponentsInChildren<Component>(true)) diContainer?.Inject(component);
        }
        (item as ISelectionItem)?.WakeUp();
        return item;
    }

    /// <summary>
    /// Return an entry once per Get, or the stack would hand the same one to two rows.
    /// </summary>
    public void Return(TItem item)
    {
        item.GameObject.SetActive(false);
        item.Transform.SetParent(null, false);
        pool.Push(item);
    }

    /// <summary>
    /// Destroys only the waiting entries; those handed out stay.
    /// </summary>
    public void ClearPool()
    {
        while (pool.Count > 0)
        {
            var item = pool.Pop();
            if (item) Runtime.Current.Destroy(item.GameObject);
        }
    }
}
