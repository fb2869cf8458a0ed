using Plumzet.Boards;
using Plumzet.Platform;
using Plumzet.Progression;

namespace Plumzet.Screens;

/// <summary>
/// The pets: their names, descriptions, pictures and the total stars that unlock each, and the
/// pet chosen (kept in "key_pet_choosing"; a fresh game has pet 0). Each pet but the first uses
/// its skill once at the start of a level.
/// </summary>
public sealed class PetController : LongLivedInstance<PetController>
{
    /// <summary>Pets there are (ids 0 to 9).</summary>
    public const int PetCount = 10;

    public readonly List<string> m_ListPetName = new()
    {
        "Tumble", "Puff", "Biscuit", "Mochi", "Sprinkle", "Toffee", "Nutmeg", "Meringue", "Praline", "Custard",
    };

    public readonly List<string> m_ListPetDesc = new()
    {
        "Your first friend. Tumble cheers for every chain.",
        "Brings 1 extra move to every level.",
        "Brings 2 extra moves to every level.",
        "Brings 3 extra moves to every level.",
        "Throws a striped cake onto the board at the start of every level.",
        "Throws a striped cake onto the board at the start of every level.",
        "Throws a striped cake onto the board at the start of every level.",
        "Sends a rainbow butterfly that makes a colour-spreading cake at the start of every level.",
        "Sends a rainbow butterfly that makes a colour-spreading cake at the start of every level.",
        "Sends a rainbow butterfly that makes a colour-spreading cake at the start of every level.",
    };

    public readonly List<string> m_ListPetAvatar = Pictures("pet_{0}");

    public readonly List<string> m_ListPetAvatarLock = Pictures("pet_{0}_lock");

    /// <summary>Total stars that unlock each pet: a player taking about 2 stars a level meets a new pet every 20 levels.</summary>
    public readonly List<int> m_ListStarUnlock = new() { 0, 35, 75, 115, 155, 195, 235, 275, 315, 355 };

    /// <summary>The pet chosen.</summary>
    public int m_PetChoosing;

    private static readonly PET_ABILITY[] Abilities =
    {
        PET_ABILITY.NONE, PET_ABILITY.ADD_1_MOVE, PET_ABILITY.ADD_2_MOVE, PET_ABILITY.ADD_3_MOVE,
        PET_ABILITY.STRIP, PET_ABILITY.STRIP, PET_ABILITY.STRIP,
        PET_ABILITY.RAINBOW, PET_ABILITY.RAINBOW, PET_ABILITY.RAINBOW,
    };

    /// <summary>The character's skin for each pet, shown beside the board.</summary>
    public static readonly string[] Skins = { "tiger", "pet9", "pet5", "pet1", "pet2", "pet4", "pet3", "pet6", "pet7", "pet8" };

    public override void Start() => m_PetChoosing = Store?.GetInt(KeyString.KeyPetChoosing, 0) ?? 0;

    private static SettingsStore? Store => GameContext.HasInstance ? GameContext.Instance.Settings : null;

    public static PET_ABILITY GetPetAbility(int id) => id >= 0 && id < Abilities.Length ? Abilities[id] : PET_ABILITY.NONE;

    /// <summary>The skin of a pet; null for an id that is no pet (the character keeps its own).</summary>
    public static string? SkinOf(int id) => id >= 0 && id < Skins.Length ? Skins[id] : null;

    /// <summary>Whether the stars earned so far unlock the pet.</summary>
    public bool IsUnlocked(int id) => id >= 0 && id < m_ListStarUnlock.Count && UIController.Instance.GetAllStars() >= m_ListStarUnlock[id];

    /// <summary>The pet is chosen and the choice kept.</summary>
    public void Choose(int id)
    {
        m_PetChoosing = id;
        Store?.SetInt(KeyString.KeyPetChoosing, id);
    }

    /// <summary>
    /// The first pet after pet 0 that the stars unlock and that was not yet announced, marked as
    /// announced now; -1 when there is none.
    /// </summary>
    public int NextToAnnounce()
    {
        var stars = UIController.Instance.GetAllStars();
        for (var id = 1; id < m_ListStarUnlock.Count; id++)
        {
            var key = KeyString.KeyUnlockPet + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (stars >= m_ListStarUnlock[id] && (Store?.GetInt(key, 0) ?? 0) == 0)
            {
                Store?.SetInt(key, 1);
                return id;
            }
        }
        return -1;
    }

    /// <summary>
    /// Fills a popup's picture, name and description of a pet (the locked picture while the stars
    /// do not reach it, when asked); false for an id that is no pet.
    /// </summary>
    public bool Describe(int id, SpriteRenderer? image, TextRenderer? name, string nameFormat, TextRenderer? desc, bool lockedLook)
    {
        if (id < 0 || id >= m_ListPetName.Count)
        {
            return false;
        }
        if (image != null)
        {
            image.sprite = lockedLook && !IsUnlocked(id) ? m_ListPetAvatarLock[id] : m_ListPetAvatar[id];
        }
        if (name != null)
        {
            name.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, nameFormat, m_ListPetName[id]);
        }
        if (desc != null)
        {
            desc.text = m_ListPetDesc[id];
        }
        return true;
    }

    private static List<string> Pictures(string pattern)
    {
        var list = new List<string>();
        for (var i = 0; i < PetCount; i++)
        {
            list.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, i));
        }
        return list;
    }
}
