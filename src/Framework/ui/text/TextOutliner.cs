using System.Collections;
using System.Reflection;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// An outline made of a second copy of a text: a child drawn just behind it ("outline" + <see cref="layer"/>),
/// whose text follows the main text on every change and which shows only while the main text is drawn. A copy
/// that the screen already provides under that name keeps its own look; a made one mirrors the text's box and
/// curve.
/// </summary>
public class TextOutliner : Behaviour
{
    public const string OutlinePrefix = "outline";
    /// <summary>How far behind the text each outline layer sits.</summary>
    public const float DepthPerLayer = 0.02f;

    public bool overrideAutoOutline;
    public bool verifiedIfAutoOutline;
    public float minFontSize = 350f;
    public float minOutlineSize = 0.48f;
    public float maxFontSize = 900f;
    public float maxOutlineSize = 0.222f;
    public List<Component> textCompsKeys = new();
    public Dictionary<Component, Component> allTextComps = new();
    public RichText? me;
    public RichText? outline;
    public int layer = 1;
    public int llayer = 1;
    public Material? outlineMaterial;
    public Material? prev_outlineMaterial;
    public Vector3 offset;
    public TextCurve? myCurve;
    public TextCurve? outlineCurve;
    public bool updating;

    [NonSerialized] Action<object>? textChanged;
    [NonSerialized] bool subscribed;

    static readonly string[] SkippedSettings = { "name", "material", "parent" };
    static readonly string[] SkippedFields = { "name", "m_meshFilter", "m_renderer" };

    string OutlineName => OutlinePrefix + layer.ToString(System.Globalization.CultureInfo.InvariantCulture);
    // Behind the text by the layer's depth, wherever the text stands.
    float Depth => DepthPerLayer * layer;

    protected override void Awake()
    {
        Setup();
        ConstantSetup();
    }

    /// <summary>Finds the copy under the text, or makes one.</summary>
    public void Setup()
    {
        me ??= GetComponent<RichText>();
        if (me is null || outline is not null) return;
        Transform? found = FindChild(OutlineName);
        if (found is not null)
        {
            outline = found.gameObject.GetComponent<RichText>();
            if (outline is not null) return;
        }
        offset.z = Depth;
        var copy = new GameObject(OutlineName) { layer = gameObject.layer };
        outline = copy.AddComponent<RichText>();
        SetupRect();
        copy.transform.SetParent(transform, true);
        copy.transform.position = transform.position + new Vector3(offset.x, offset.y, offset.z);
        SetupPertinentComps();
        if (GetComponent<TextCurve>() is not null)
        {
            outlineCurve = copy.GetComponent<TextCurve>();
            outlineCurve?.Apply();
        }
    }

    Transform? FindChild(string childName)
    {
        Transform t = transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.name == childName) return t.GetChild(i);
        return null;
    }

    /// <summary>Mirrors the text's curve on the copy.</summary>
    public void ConstantSetup()
    {
        myCurve = GetComponent<TextCurve>();
        if (myCurve is not null && outlineCurve is null && outline is not null)
        {
            outlineCurve = outline.GetComponent<TextCurve>();
            if (outlineCurve is null)
            {
                outlineCurve = outline.gameObject.AddComponent<TextCurve>();
                Renew();
            }
        }
        if (myCurve is not null) outlineCurve?.Apply();
    }

    /// <summary>Mirrors the box again and puts the copy back behind the text.</summary>
    public void Renew()
    {
        if (outline is null) return;
        SetupRect();
        outline.transform.SetParent(transform, true);
        outline.transform.position = transform.position + new Vector3(0, 0, Depth);
        SetupPertinentComps();
        if (myCurve is not null)
        {
            outlineCurve = outline.GetComponent<TextCurve>();
            outlineCurve?.Apply();
        }
        Setup();
    }

    protected override void OnEnable()
    {
        if (updating) return;
        Subscribe();
        UpdateMe();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (outline is not null && Exists(outline)) DestroyImmediate(outline.gameObject);
    }

    void Subscribe()
    {
        if (subscribed) return;
        subscribed = true;
        RichText.textChanged += textChanged ??= ON_TEXT_CHANGED;
    }

    void Unsubscribe()
    {
        if (subscribed && textChanged is not null) RichText.textChanged -= textChanged;
        subscribed = false;
        if (outline is not null && Exists(outline)) outline.gameObject.SetActive(false);
    }

    /// <summary>As disabling the outliner does: the copy goes and stops following.</summary>
    public void HideOutline() => Unsubscribe();

    /// <summary>As enabling the outliner does, then the text is copied once more.</summary>
    public void ResumeOutline()
    {
        Subscribe();
        UpdateMe();
        if (me is not null) ON_TEXT_CHANGED(me);
    }

    public void ForceDisable()
    {
        if (outline is not null && Exists(outline)) outline.gameObject.SetActive(false);
    }

    public void ForceEnable()
    {
        if (outline is not null && Exists(outline)) outline.gameObject.SetActive(true);
    }

    /// <summary>Refreshes the copy now and once more at the end of the frame.</summary>
    public void UpdateMe()
    {
        UpdateMeInside();
        UpdateMeInsideDelay();
    }

    public void UpdateMeInsideDelay()
    {
        if (outline is not null && Exists(outline)) outline.enabled = false;
        if (gameObject.activeInHierarchy) StartCoroutine(RefreshAtEndOfFrame());
    }

    IEnumerator RefreshAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        UpdateMeInside();
    }

    public void UpdateMeInside()
    {
        if (me is null) return;
        if (!me.enabled)
        {
            ForceDisable();
            return;
        }
        if (outline is not null && Exists(outline))
        {
            outline.gameObject.SetActive(true);
            outline.enabled = true;
            outline.text = "";
            outline.text = me.text;
            outline.ForceMeshUpdate();
        }
        if (myCurve is null) ConstantSetup();
        if (outline is not null && Exists(outline))
        {
            outline.enabled = false;
            outline.enabled = true;
        }
        if (myCurve is not null) outlineCurve?.Apply();
    }

    /// <summary>Copies a change of the text; changes of other texts, and those the copying itself raises, are ignored.</summary>
    public void ON_TEXT_CHANGED(object changed)
    {
        if (changed != me || updating || me is null || outline is null || !Exists(outline)) return;
        updating = true;
        try
        {
            outline.text = me.text;
            outline.gameObject.SetActive(me.enabled);
            outline.ForceMeshUpdate();
            if (myCurve is not null)
            {
                myCurve.Apply();
                outlineCurve?.Apply();
            }
        }
        finally { updating = false; }
    }

    /// <summary>Gives the copy the text's box.</summary>
    public void SetupRect()
    {
        if (me is null || outline is null) return;
        outline.offsetMin = me.offsetMin;
        outline.offsetMax = me.offsetMax;
    }

    public void SetupPertinentComps()
    {
        AddCompToList(typeof(TextCurve));
        SyncComps();
    }

    /// <summary>Gives the copy a component of the type the text has, remembered as a pair; returns the copy's one.</summary>
    public Component? AddCompToList(Type type)
    {
        if (outline is null) return null;
        Component? source = GetComponent(type);
        Component? existing = outline.gameObject.GetComponent(type);
        if (source is not null && existing is null)
        {
            if (!textCompsKeys.Contains(source)) textCompsKeys.Add(source);
            Component made = outline.gameObject.AddComponent(type);
            allTextComps[source] = made;
            return made;
        }
        return existing;
    }

    public void SyncComps()
    {
        for (int i = textCompsKeys.Count - 1; i >= 0; i--)
        {
            Component source = textCompsKeys[i];
            if (allTextComps.TryGetValue(source, out Component? target) && Exists(source) && Exists(target)) SyncComp(source, target);
        }
    }

    /// <summary>Copies every public writable setting, then every public field, of the source to the target.</summary>
    public static void SyncComp(Component source, Component target)
    {
        Type type = source.GetType();
        PropertyInfo[] properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance);
        for (int i = properties.Length - 1; i >= 0; i--)
        {
            PropertyInfo p = properties[i];
            if (!p.CanWrite || !p.CanRead || p.SetMethod is not { IsPublic: true } || p.GetIndexParameters().Length > 0) continue;
            if (Array.IndexOf(SkippedSettings, p.Name) >= 0) continue;
            try { p.SetValue(target, p.GetValue(source)); }
            catch (Exception e) when (e is TargetInvocationException or ArgumentException or InvalidOperationException)
            {
                Log.Error((e.InnerException ?? e).Message + " and The name was " + p.Name);
            }
        }
        FieldInfo[] fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        for (int i = fields.Length - 1; i >= 0; i--)
        {
            FieldInfo f = fields[i];
            if (f.IsInitOnly || f.IsLiteral || Array.IndexOf(SkippedFields, f.Name) >= 0) continue;
            try { f.SetValue(target, f.GetValue(source)); }
            catch (ArgumentException) { }
        }
    }
}
