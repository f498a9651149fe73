using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;

namespace LaunchStomp.Game.Tests;

/// <summary>A button's caption is fitted to its width again when its text or the width changes, and only then.</summary>
public sealed class FitOnOneLineTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    static (TextMesh mesh, FitOnOneLine fit) Caption(string text, float width)
    {
        var go = new GameObject("caption");
        TextMesh mesh = go.AddComponent<TextMesh>();
        mesh.fontSize = 48;
        mesh.text = text;
        FitOnOneLine fit = go.AddComponent<FitOnOneLine>();
        fit.width = width;
        return (mesh, fit);
    }

    static float Wide(TextMesh mesh) => mesh.bounds.size.x;

    [Fact]
    public void A_caption_is_fitted_again_when_its_text_or_its_width_changes_and_not_otherwise()
    {
        var (mesh, fit) = Caption("stomp the gummies", 1000f);
        float natural = Wide(mesh);
        fit.width = natural * 0.5f;
        host.Step();
        Assert.InRange(Wide(mesh), natural * 0.5f - 0.01f, natural * 0.5f + 0.01f);

        // Left as it is while neither changes: a size set by hand stays.
        mesh.characterSize = 0.3f;
        host.StepFrames(3);
        Assert.Equal(0.3f, mesh.characterSize);

        // A new text is fitted from the designed size: a short one needs no shrinking.
        mesh.text = "go";
        host.Step();
        Assert.Equal(1f, mesh.characterSize);

        // A new width is fitted too.
        mesh.text = "stomp the gummies";
        host.Step();
        fit.width = natural * 0.25f;
        host.Step();
        Assert.InRange(Wide(mesh), natural * 0.25f - 0.01f, natural * 0.25f + 0.01f);
    }

    [Fact]
    public void A_caption_set_while_its_button_has_no_size_is_fitted_once_it_has_one()
    {
        var (mesh, fit) = Caption("stomp the gummies", 1000f);
        float natural = Wide(mesh);
        fit.width = natural * 0.5f;
        mesh.transform.localScale = Vector3.zero;
        host.Step();
        mesh.transform.localScale = new Vector3(2, 2, 1);
        host.Step();
        Assert.InRange(Wide(mesh) / 2f, natural * 0.5f - 0.01f, natural * 0.5f + 0.01f);
    }
}
