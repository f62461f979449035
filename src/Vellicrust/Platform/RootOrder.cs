namespace Vellicrust.Platform;

/// <summary>The drawing order of root objects: by canvas sorting order, then as they were added.</summary>
public static class RootOrder
{
    public static void Sort(IReadOnlyList<GameObject> roots, List<GameObject> ordered)
    {
        ordered.Clear();
        for (int i = 0; i < roots.Count; i++)
        {
            GameObject root = roots[i];
            int order = OrderOf(root);
            int at = ordered.Count;
            while (at > 0 && OrderOf(ordered[at - 1]) > order) at--;
            ordered.Insert(at, root);
        }
    }

    public static int OrderOf(GameObject root) => root.GetComponent<Canvas>()?.sortingOrder ?? 0;
}
