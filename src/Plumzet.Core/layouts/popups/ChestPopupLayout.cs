/*
 * Builds the chest from plain rectangles, with two reward cards and three buttons, and hands the
 * parts to UIPopupOpenChest, which runs the opening. The frame has no close button, so the panel
 * offers only open and the two claims. Parts that must move, change colour or appear later are
 * stored on the component; the rest is fixed decoration.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The chest popup: a chest drawn in its skin's colour, the open button, the two reward cards and the claim buttons.</summary>
public static class ChestPopupLayout
{
    public static UIPopupOpenChest Build(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupOpenChest, "Chest", new Vector2(8.8f, 10.4f), closeButton: false);
        var chest = f.Popup.gameObject.AddComponent<UIPopupOpenChest>();
        const int c = PopupKit.Content;
        chest.m_Caption = UiKit.Text(f.Panel, "Caption", "Star chest", new Vector2(0, 3.55f), 0.5f, c, light: false);

        var body = UiKit.Node("Chest", f.Panel, new Vector2(0, 1.15f));
        chest.m_Chest = body.transform;
        UiKit.Rect(body.transform, "Shadow", new Vector2(0, -0.95f), new Vector2(3.2f, 0.35f), new Color32(107, 47, 90, 60), c, 0.5f);
        // The box and the lid's top are white and listed in m_Skinned so that a skin's colour can
        // be put on them; the gold trim is left out and keeps its own.
        chest.m_Skinned.Add(UiKit.Rect(body.transform, "Box", new Vector2(0, -0.2f), new Vector2(3.0f, 1.5f), Color32.White, c + 1, 0.2f));
        UiKit.Rect(body.transform, "Band", new Vector2(0, -0.2f), new Vector2(0.45f, 1.5f), Color32.Hex("#ffd166"), c + 2);
        UiKit.Rect(body.transform, "Rim", new Vector2(0, 0.5f), new Vector2(3.0f, 0.14f), Color32.Hex("#ffd166"), c + 2);
        // The lid's node sits on the box's top edge (-0.2 + 0.75 = 0.55), so moving or turning it
        // carries the top, band and lock together.
        var lid = UiKit.Node("Lid", body.transform, new Vector2(0, 0.55f));
        chest.m_Lid = lid.transform;
        chest.m_Skinned.Add(UiKit.Rect(lid.transform, "Top", new Vector2(0, 0.3f), new Vector2(3.1f, 0.75f), Color32.White, c + 3, 0.45f));
        UiKit.Rect(lid.transform, "Band", new Vector2(0, 0.3f), new Vector2(0.45f, 0.75f), Color32.Hex("#ffd166"), c + 4);
        UiKit.Rect(lid.transform, "Lock", new Vector2(0, 0.0f), new Vector2(0.55f, 0.5f), Color32.Hex("#fff3b0"), c + 5, 0.3f);
        UiKit.Image(body.transform, "Glow", "fx_sparkle", new Vector2(0, 0.75f), new Vector2(1.6f, 1.0f), c);

        // The card lists are filled in step: index 0 is the coin card on the left and index 1 the
        // booster card on the right, in each of them.
        for (var i = 0; i < 2; i++)
        {
            var card = UiKit.Node(i == 0 ? "CardCoins" : "CardBooster", f.Panel, new Vector2(i == 0 ? -1.9f : 1.9f, -1.35f));
            UiKit.Rect(card.transform, "Back", Vector2.Zero, new Vector2(3.2f, 2.3f), Color32.Hex("#fff3f8"), c, 0.25f);
            chest.m_RewardSprites.Add(UiKit.Image(card.transform, "Picture", "ui_coin", new Vector2(0, 0.35f), new Vector2(1.1f, 1.1f), c + 1));
            chest.m_CardCounts.Add(UiKit.Text(card.transform, "Count", "x1", new Vector2(0.95f, -0.05f), 0.42f, c + 2));
            chest.m_CardNames.Add(UiKit.Text(card.transform, "Name", "", new Vector2(0, -0.75f), 0.32f, c + 1, light: false));
            chest.m_Cards.Add(card);
        }
        // Open spans x -1.8 to 1.8 and Claim -3.7 to -0.3 at the same height, so they overlap if
        // shown together; the buttons are kept as objects to be switched.
        chest.m_ButtonOpen = UiKit.Button(f.Panel, "Open", "ui_button_green", new Vector2(0, -3.75f), new Vector2(3.6f, 1.15f), "Open", c).On(chest.OnOpen).gameObject;
        chest.m_ButtonClaim = UiKit.Button(f.Panel, "Claim", "ui_button_orange", new Vector2(-2.0f, -3.75f), new Vector2(3.4f, 1.15f), "Claim", c).On(chest.OnClaim).gameObject;
        chest.m_ButtonClaimX2 = UiKit.Button(f.Panel, "ClaimX2", "ui_button_blue", new Vector2(2.0f, -3.75f), new Vector2(3.4f, 1.15f), "x2  video", c).On(chest.OnClaimX2).gameObject;
        return chest;
    }
}
