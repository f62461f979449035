namespace Vellicrust.Platform;

/// <summary>
/// Routes the back key to what the player sees on top: the last active back handler in drawing order
/// (an open popup or panel is drawn over its screen, so it goes first).
/// </summary>
public static class BackKey
{
    /// <summary>Hands the key to the top-most handler; false when nothing on screen takes it.</summary>
    public static bool Press(World world)
    {
        IBackHandler? handler = FindTop(world);
        if (handler is null) return false;
        handler.OnBack();
        return true;
    }

    public static IBackHandler? FindTop(World world)
    {
        List<GameObject> orderedRoots = world.context.Get<DrawingOrder>().roots;
        RootOrder.Sort(world.rootObjects, orderedRoots);
        for (int i = orderedRoots.Count - 1; i >= 0; i--)
        {
            IBackHandler? found = FindTop(orderedRoots[i]);
            if (found is not null) return found;
        }
        return null;
    }

    private static IBackHandler? FindTop(GameObject target)
    {
        if (!target.activeInHierarchy) return null;
        for (int i = target.childCount - 1; i >= 0; i--)
        {
            IBackHandler? found = FindTop(target.GetChild(i));
            if (found is not null) return found;
        }
        IReadOnlyList<Component> components = target.components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is IBackHandler handler and Behaviour { isActiveAndEnabled: true }) return handler;
        }
        return null;
    }
}
