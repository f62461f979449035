/*
 * Checks how ItemPool creates, hands out and takes back rows, alone and together with a Section.
 * Rows come from a factory that counts its calls, so reuse shows as a count that stays put. A
 * removed row returns itself: Section tells it through OnRemove, which calls HideUI on its pool.
 * Idle rows are parked under PoolParking.holder, which outlives scene loads, while rows shown in a
 * scene are lost with it.
 */
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.UI.Sections;

namespace Vellicrust.Tests.Sections;

public class ItemPoolTests
{
    private readonly TestHost host = new();
    private readonly ItemPool<PooledRow> rows;
    /// <summary>
    /// Counts factory calls and also numbers the row names. It rises only when the pool has to
    /// build a new row.
    /// </summary>
    private int made;

    public ItemPoolTests()
    {
        rows = new ItemPool<PooledRow>(() =>
        {
            PooledRow row = new GameObject("Row" + made++).AddComponent<PooledRow>();
            // The lambda captures the field, not its present value, so it reads rows when the
            // factory runs. The null-forgiving mark is there because the field is still being
            // assigned at this point.
            row.pool = rows!;
            return row;
        });
    }

    [Fact]
    public void InitPool_MakesOneParkedInstance_SetUpOnce()
    {
        rows.InitPool();
        // A second call must change nothing: there is still one row, and its OnCreate has run
        // once.
        rows.InitPool();

        PooledRow row = Assert.Single(rows.pool);
        Assert.Equal(1, row.created);
        Assert.False(row.gameObject.activeSelf);
        Assert.Equal(PoolParking.holder, row.gameObject.parent);
        Assert.True(PoolParking.holder.keptAcrossScenes);
    }

    [Fact]
    public void Instances_AreHandedOutOldestFirst_AndThePoolGrowsOnlyWhenEmpty()
    {
        PooledRow a = rows.GetInstance(), b = rows.GetInstance();
        // Rows are handed out inactive, so the caller has to activate them.
        Assert.False(a.gameObject.activeSelf);
        Assert.Equal(2, made);
        Assert.Equal([a, b], rows.actives);

        rows.HideUI(b);
        rows.HideUI(a);
        // Hiding the same row again must not queue it twice, or two later callers would be given
        // the same row.
        rows.HideUI(a);
        // b was hidden first, so it stands at the front and is the next one out.
        Assert.Equal([b, a], rows.pool);
        Assert.Empty(rows.actives);

        Assert.Same(b, rows.GetInstance());
        Assert.Same(a, rows.GetInstance());
        // Both pooled rows are in use again, so this call has to build a third.
        Assert.NotSame(a, rows.GetInstance());
        Assert.Equal(3, made);
    }

    [Fact]
    public void ASectionsClear_ReturnsItsRowsToThePool_AndTheNextBuildReusesThem()
    {
        var section = new GameObject("List").AddComponent<Section>();
        for (int i = 0; i < 4; i++)
        {
            PooledRow row = rows.GetInstance();
            row.gameObject.SetActive(true);
            section.Add(row);
        }
        section.Resize();
        // Clear tells each row it was removed, and the row's OnRemove hands it back to the pool.
        section.Clear();

        Assert.Equal(4, rows.pool.Count);
        Assert.All(rows.pool, r => Assert.Equal(PoolParking.holder, r.gameObject.parent));
        Assert.All(rows.pool, r => Assert.False(r.gameObject.activeSelf));
        for (int i = 0; i < 4; i++) section.Add(rows.GetInstance());
        Assert.Equal(4, made);
    }

    [Fact]
    public void ParkedRows_SurviveASceneLoad_ButRowsLeftInTheSceneAreReplaced()
    {
        host.world.scenes.Register("list", _ => { });
        host.LoadScene("list");
        var section = new GameObject("List", host.world.scenes.sceneRoot).AddComponent<Section>();
        PooledRow parked = rows.GetInstance(), shown = rows.GetInstance();
        rows.HideUI(parked);
        // This row now hangs under the scene root and is destroyed by the next load, while the
        // parked one sits under the kept holder.
        section.Add(shown);

        host.LoadScene("list");
        Assert.True(parked.exists);
        Assert.False(shown.exists);
        Assert.Same(parked, rows.GetInstance());
        // The pool is empty after the parked row is taken, so a new row is built and the destroyed
        // one is not offered.
        Assert.NotSame(shown, rows.GetInstance());
        Assert.DoesNotContain(shown, rows.actives);
    }

    private sealed class PooledRow : StaticFormItem, IPooledItem
    {
        public ItemPool<PooledRow> pool = null!;
        public int created;

        public void OnCreate() => created++;

        /// <summary>
        /// The link between the two classes: without it a cleared section would drop its rows and
        /// the pool would never get them back.
        /// </summary>
        public override void OnRemove() => pool.HideUI(this);
    }
}
