using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>The glitch shop's row of cards: one made from the template per mod, in the table's order, when the list is created.</summary>
public class ListOfMods : Behaviour
{
    public const float CardSpacing = 353.2f;

    public GameObject? modTemplate;
    public Vector3 startPos = new(107.8f, -308f, -2f);

    protected override void Awake()
    {
        if (modTemplate is null) { Log.Error("ListOfMods: no card template"); return; }
        IReadOnlyList<Mod> mods = Mod.mods;
        for (int i = 0; i < mods.Count; i++)
        {
            GameObject card = Instantiate(modTemplate);
            card.name = "mod_" + mods[i].id;
            card.transform.SetParent(transform, false);
            card.transform.localPosition = startPos + new Vector3(i * CardSpacing, 0, 0);
            card.SetActive(true);
            card.GetComponent<ModEntry>()?.Setup(mods[i]);
        }
        // The page's control listed its buttons before the cards existed; a controller must reach them too.
        GetComponentInParent<UIControl>(true)?.UpdateBehaviours();
    }
}
