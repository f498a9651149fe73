/*
 * Checks which textures are let go when an object with UnloadWhenDestroyed is destroyed. Quad
 * builds children that each have a material of their own, and the unloaded list records every
 * texture the engine reports, in order and with repeats. Each test steps the host once before
 * destroying the page.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class UnloadWhenDestroyedTests : HostTest
{
    readonly List<Texture> unloaded = new();

    public UnloadWhenDestroyedTests() => Resources.textureUnloaded += unloaded.Add;

    static MeshRenderer Quad(GameObject parent, string name, Texture texture)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        MeshRenderer r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material("Sprites/Default") { mainTexture = texture };
        return r;
    }

    [Fact]
    public void A_destroyed_page_lets_each_texture_below_it_go_once_except_marked_and_inactive_ones()
    {
        var page = new GameObject("page");
        var art = new Texture2D(512, 512) { name = "art" };
        var shared = new Texture2D(64, 64) { name = "shared" };
        var kept = new Texture2D(64, 64) { name = "kept" };
        var later = new Texture2D(64, 64) { name = "later" };
        Quad(page, "background", art);
        Quad(page, "icon1", shared);
        // Two quads share this texture through separate materials, so a total of 2 shows that
        // textures are counted once, not materials.
        Quad(page, "icon2", shared);
        Quad(page, "marked", kept).gameObject.AddComponent<DontCountWhenCenter>();
        Quad(page, "off", later).gameObject.SetActive(false);
        page.AddComponent<UnloadWhenDestroyed>();
        host.Step();

        // Destroy is followed by a step before the check, while DestroyImmediate in the other test
        // is checked at once.
        EngineObject.Destroy(page);
        host.Step();
        Assert.Equal(2, unloaded.Count);
        Assert.Contains(art, unloaded);
        Assert.Contains(shared, unloaded);
    }

    [Fact]
    public void A_preset_list_is_managed_instead_of_the_renderers_found()
    {
        var page = new GameObject("page");
        var art = new Texture2D(512, 512);
        MeshRenderer listed = Quad(page, "listed", art);
        Quad(page, "other", new Texture2D(8, 8));
        var noMaterial = new GameObject("bare").AddComponent<MeshRenderer>();
        UnloadWhenDestroyed u = page.AddComponent<UnloadWhenDestroyed>();
        u.materialsPreset.Add(listed);
        // A listed renderer without a material must be passed over and not stop the release of the
        // others. The exact list at the end also shows that the unlisted quad's texture is kept.
        u.materialsPreset.Add(noMaterial);
        host.Step();
        EngineObject.DestroyImmediate(page);
        Assert.Equal(new Texture[] { art }, unloaded);
    }
}
