/*
 * Describes a companion's battle help and links it to the player's characters by name. The menu
 * text is put together on each read: DescInMenu asks whether the companion is in the party and, if
 * not, puts a phrase from the database in front of the description.
 */
using PlayerInformation;

namespace ItemSystem;

/// <summary>The help a companion gives in battle (type 12).</summary>
public class ItemSupport : ItemBase
{
    public const string NotInPartyPhrase = "角色未同行提示";

    public string characterName = "";
    public string characterNameEn = "";
    public AssetRef? supportTemplate;
    public AssetRef? characterPortrait;
    public AssetRef? faceSprite;
    public string words = "";
    public string wordsEn = "";
    public float duration;

    public string CharacterName => characterName;
    public string CharacterNameEn => characterNameEn;
    public AssetRef? SupportTemplate => supportTemplate;
    public AssetRef? CharacterPortrait => characterPortrait;
    public AssetRef? FaceSprite => faceSprite;
    public float Duration => duration;

    /// <summary>
    /// Any language other than Chinese gets the English text; Words works the same way.
    /// </summary>
    public string CharacterNameTranslated => IsChinese ? characterName : characterNameEn;
    public string Words => IsChinese ? words : wordsEn;

    /// <summary>Whether the last companion of the support's name travels with the party.</summary>
    public bool CharacterOfTheSupportIsInParty
    {
        get
        {
            ItemCharacter? match = null;
            // Compares with characterName, not with the translated name, so the result does not
            // depend on the language. The loop runs to the end, so the last match decides; no
            // match counts as absent.
            foreach (var c in Player.characters)
                if (c.itemName == characterName) match = c;
            return match?.IsInParty ?? false;
        }
    }

    public string DescInMenu => CharacterOfTheSupportIsInParty
        ? ItemDescription
        : GetPhraseDesc(NotInPartyPhrase) + ItemDescription;

    /// <summary>
    /// Looks the tag up as a phrase record and gives an empty string when none is found, so callers
    /// can join the result without a null check.
    /// </summary>
    public string GetPhrase(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemName ?? "";

    public string GetPhraseDesc(string tag) => ItemSystemUtility.GetItemCopy(tag, ItemType.Phrase)?.ItemDescription ?? "";

    public override void UpdateUniqueProperties(ItemBase itemToChangeTo)
    {
        var source = (ItemSupport)itemToChangeTo;
        characterName = source.characterName;
        characterNameEn = source.characterNameEn;
        supportTemplate = source.supportTemplate;
        characterPortrait = source.characterPortrait;
        faceSprite = source.faceSprite;
        words = source.words;
        wordsEn = source.wordsEn;
        duration = source.duration;
    }
}
