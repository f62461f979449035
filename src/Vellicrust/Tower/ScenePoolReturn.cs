using Vellicrust.Platform;
using Vellicrust.UI.Sections;

namespace Vellicrust.Tower;

/// <summary>
/// Sits last under the home scene's root, so it is the first thing torn down with the scene: it hands the
/// floors and any effect still playing back to their pools before the rest of the scene goes, so the next
/// home screen reuses them instead of leaving dead objects in the pools.
/// </summary>
public sealed class ScenePoolReturn : Behaviour
{
    public TowerScript? tower;
    public GameObject? sceneRoot;

    public override void OnDestroy()
    {
        ReturnEffects(TextDropScript.POOL);
        ReturnEffects(TapCircleScript.POOL);
        if (tower is not null && tower.exists) tower.ReleaseFloors();
    }

    private void ReturnEffects<T>(ItemPool<T> pool) where T : Behaviour, IPooledItem
    {
        IReadOnlyList<T> actives = pool.actives;
        for (int i = actives.Count - 1; i >= 0; i--)
        {
            T effect = actives[i];
            if (effect.exists && IsInScene(effect.gameObject)) pool.HideUI(effect);
        }
    }

    private bool IsInScene(GameObject target)
    {
        for (GameObject? p = target.parent; p is not null; p = p.parent)
            if (p == sceneRoot) return true;
        return false;
    }
}
