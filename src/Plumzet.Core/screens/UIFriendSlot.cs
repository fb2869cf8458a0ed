using System.Globalization;
using Plumzet.Platform;

namespace Plumzet.Screens;

/// <summary>One score slot of the friends strip: avatar, name, score and rank.</summary>
public sealed class UIFriendSlot : Component
{
    public string m_Id = "";
    public string m_Name = "";
    public int m_Score;
    public int m_Rank;

    public SpriteRenderer? m_Avatar;
    public TextRenderer? m_NameText;
    public TextRenderer? m_ScoreText;
    public TextRenderer? m_RankText;

    /// <summary>The card behind the slot, tinted for the player's own slot.</summary>
    public ShapeRenderer? m_Card;

    public void SetUp(string id, string name, int score, int rank)
    {
        m_Id = id;
        m_Name = name;
        m_Score = score;
        if (m_NameText != null)
        {
            m_NameText.text = name;
        }
        if (m_ScoreText != null)
        {
            m_ScoreText.text = score.ToString("N0", CultureInfo.InvariantCulture);
        }
        if (m_Card != null && (id == "Me" || (id == "none" && name == "Me")))
        {
            m_Card.color = new Color32(255, 226, 150, 255);
        }
        SetRank(rank);
    }

    public void AvatarForFake(string picture)
    {
        if (m_Avatar != null)
        {
            m_Avatar.sprite = picture;
        }
    }

    public void SetRank(int rank)
    {
        m_Rank = rank;
        if (m_RankText != null)
        {
            m_RankText.text = rank.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Whether this is the player's own slot.</summary>
    public bool IsPlayer => m_Id == "Me" || (m_Id == "none" && m_Name == "Me");
}
