namespace Vellicrust.Platform;

/// <summary>
/// An object of the scene tree: a name, an active flag, a rectangle, ordered children and components.
/// Objects without a parent are roots of their world and lie on the reference canvas.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> childList = new();
    private readonly List<Component> componentList = new();
    private bool selfActive = true;
    private bool hierarchyActive;

    public string name;

    public readonly World world;

    public readonly RectTransform rectTransform;

    /// <summary>Creates an object under the parent, or as a root of the current world.</summary>
    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        this.name = name;
        world = parent?.world ?? World.Current;
        rectTransform = new RectTransform();
        rectTransform.Attach(this);
        componentList.Add(rectTransform);
        if (parent is null)
        {
            world.roots.Add(this);
            hierarchyActive = true;
        }
        else
        {
            this.parent = parent;
            parent.childList.Add(this);
            hierarchyActive = parent.hierarchyActive;
        }
    }

    public RectTransform transform => rectTransform;

    public GameObject? parent { get; private set; }

    public IReadOnlyList<GameObject> children => childList;

    public int childCount => childList.Count;

    public GameObject GetChild(int index) => childList[index];

    public IReadOnlyList<Component> components => componentList;

    public bool activeSelf => selfActive;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool activeInHierarchy => hierarchyActive;

    /// <summary>False once destroyed: the "still exists" test for kept references.</summary>
    public bool exists { get; private set; } = true;

    /// <summary>Kept across scene loads.</summary>
    public bool keptAcrossScenes { get; private set; }

    /// <summary>The position among its siblings (or among the roots).</summary>
    public int siblingIndex => parent is null ? world.roots.IndexOf(this) : parent.childList.IndexOf(this);

    public static bool Exists(GameObject? target) => target is not null && target.exists;

    public void SetActive(bool value)
    {
        if (!exists || selfActive == value) return;
        selfActive = value;
        RefreshHierarchyActive(parent is null || parent.hierarchyActive);
    }

    /// <summary>Moves the object under a new parent (null: a root), at the end or at the given index.</summary>
    public void SetParent(GameObject? newParent, int index = -1)
    {
        if (!exists) return;
        if (newParent is not null)
        {
            if (newParent.world != world) throw new InvalidOperationException("Objects cannot move between worlds.");
            for (GameObject? p = newParent; p is not null; p = p.parent)
                if (p == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        }
        Detach();
        parent = newParent;
        List<GameObject> siblings = newParent is null ? world.roots : newParent.childList;
        if (index < 0 || index > siblings.Count) siblings.Add(this);
        else siblings.Insert(index, this);
        if (newParent is not null && keptAcrossScenes) keptAcrossScenes = false;
        RefreshHierarchyActive(newParent is null || newParent.hierarchyActive);
    }

    public void SetSiblingIndex(int index)
    {
        List<GameObject> siblings = parent is null ? world.roots : parent.childList;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Attaches a component made elsewhere; it wakes at once when the object is active.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (!exists) throw new InvalidOperationException("Cannot add a component to a destroyed object.");
        component.Attach(this);
        componentList.Add(component);
        if (component is Behaviour behaviour && hierarchyActive)
        {
            behaviour.CallAwake();
            if (behaviour.exists && behaviour.enabled && hierarchyActive) behaviour.CallOnEnable();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < componentList.Count; i++)
            if (componentList[i] is T match) return match;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < componentList.Count; i++)
            if (componentList[i] is T match) results.Add(match);
    }

    /// <summary>The first component of that kind on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !hierarchyActive) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < childList.Count; i++)
        {
            T? found = childList[i].GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !hierarchyActive) return;
        GetComponents(results);
        for (int i = 0; i < childList.Count; i++) childList[i].GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>A descendant by path of child names separated by "/" ("panel/title"), or null.</summary>
    public GameObject? Find(string path)
    {
        GameObject current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            GameObject? next = current.FindChild(path.AsSpan(start, end - start));
            if (next is null) return null;
            current = next;
            if (slash < 0) return current;
            start = slash + 1;
        }
        return null;
    }

    /// <summary>The first object with that name anywhere below this one, depth first.</summary>
    public GameObject? FindDeep(string childName)
    {
        for (int i = 0; i < childList.Count; i++)
        {
            GameObject child = childList[i];
            if (child.name == childName) return child;
            GameObject? found = child.FindDeep(childName);
            if (found is not null) return found;
        }
        return null;
    }

    private GameObject? FindChild(ReadOnlySpan<char> childName)
    {
        for (int i = 0; i < childList.Count; i++)
            if (childName.SequenceEqual(childList[i].name)) return childList[i];
        return null;
    }

    /// <summary>Keeps a root object (and everything under it) across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        if (!target.exists) return;
        if (target.parent is not null) target.SetParent(null);
        target.keptAcrossScenes = true;
    }

    /// <summary>Destroys the object and everything below it: OnDisable, then OnDestroy, and it stops existing.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target is null || !target.exists) return;
        target.Detach();
        target.parent = null;
        target.DestroyTree();
    }

    /// <summary>Removes one component; a behaviour gets OnDisable and OnDestroy first.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || !component.exists) return;
        GameObject owner = component.gameObject;
        if (component is RectTransform) return;
        if (component is Behaviour behaviour) EndBehaviour(behaviour);
        component.MarkDestroyed();
        owner.componentList.Remove(component);
    }

    private void DestroyTree()
    {
        for (int i = childList.Count - 1; i >= 0; i--)
        {
            if (i >= childList.Count) continue;
            childList[i].DestroyTree();
        }
        for (int i = 0; i < componentList.Count; i++)
            if (componentList[i] is Behaviour behaviour && behaviour.exists) EndBehaviour(behaviour);
        for (int i = 0; i < componentList.Count; i++) componentList[i].MarkDestroyed();
        exists = false;
        hierarchyActive = false;
        childList.Clear();
    }

    private static void EndBehaviour(Behaviour behaviour)
    {
        behaviour.CallOnDisable();
        if (behaviour.awoken) behaviour.OnDestroy();
    }

    private void Detach()
    {
        if (parent is null) world.roots.Remove(this);
        else parent.childList.Remove(this);
    }

    private void RefreshHierarchyActive(bool parentActive)
    {
        bool now = parentActive && selfActive;
        if (now == hierarchyActive) return;
        hierarchyActive = now;
        if (now)
        {
            for (int i = 0; i < componentList.Count && exists && hierarchyActive; i++)
            {
                if (componentList[i] is not Behaviour behaviour || !behaviour.exists) continue;
                behaviour.CallAwake();
                if (behaviour.exists && behaviour.enabled && hierarchyActive) behaviour.CallOnEnable();
            }
        }
        else
        {
            for (int i = 0; i < componentList.Count && exists; i++)
                if (componentList[i] is Behaviour behaviour && behaviour.exists) behaviour.CallOnDisable();
        }
        for (int i = 0; i < childList.Count && exists; i++) childList[i].RefreshHierarchyActive(hierarchyActive);
    }

    public override string ToString() => name;
}
