/*
 * Builds three separate pet popups, each with its own component. The shop makes a slot per pet id
 * and keeps them in id order; a slot knows its id and its shop, so tapping the picture asks the
 * shop for that pet's details, while Pick goes to the slot itself. The new-pet and info popups
 * share one arrangement of picture, name and description, which their components fill in.
 */
using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The pet shop with its ten slots, the new-pet announcement and a pet's details, on the map.</summary>
public static class PetPopupsLayout
{
    private static readonly Vector2 SlotSize = new(2.9f, 3.05f);

    public static void BuildShop(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupPetShop, "Pets", new Vector2(9.8f, 15.2f));
        var shop = f.Popup.gameObject.AddComponent<UIPopupPetShop>();
        const int c = PopupKit.Content;
        UiKit.Image(f.Panel, "StarIcon", "ui_star_on", new Vector2(-0.7f, 6.3f), new Vector2(0.75f, 0.75f), c);
        shop.m_TextStar = UiKit.Text(f.Panel, "Stars", "0", new Vector2(0.35f, 6.3f), 0.55f, c, light: false);
        for (var id = 0; id < PetController.PetCount; id++)
        {
            var row = id / 3;
            var col = id % 3;
            // Three columns lie 3.05 apart around the centre, and the fourth line is centred for a
            // single slot. Pet 5 is in row 1, column 2, at (3.05, 0.9); pet 9 is alone in row 3,
            // at (0, -5.7). An eleventh pet would land on top of pet 9.
            var x = row == 3 ? 0f : (col - 1) * 3.05f;
            var y = 4.2f - row * 3.3f;
            shop.m_ListPetSlot.Add(Slot(f.Panel, shop, id, new Vector2(x, y)));
        }
        // The close button goes through the shop's OnClose, so the component takes part in
        // closing.
        PopupKit.CloseWith(f.Close, shop.OnClose);
    }

    private static UIPetSlot Slot(Transform parent, UIPopupPetShop shop, int id, Vector2 at)
    {
        const int c = PopupKit.Content;
        var go = UiKit.Node("Pet" + id, parent, at);
        var slot = go.AddComponent<UIPetSlot>();
        slot.m_PetId = id;
        slot.m_Shop = shop;
        // This rectangle is 0.2 larger than the slot and drawn one order below its back, so just a
        // rim of 0.1 shows around a selected slot.
        var selected = UiKit.Rect(go.transform, "Selected", Vector2.Zero, SlotSize + new Vector2(0.2f, 0.2f), Color32.Hex("#ff7fb0"), c, 0.25f);
        slot.m_ImageSelected = selected.gameObject;
        UiKit.Rect(go.transform, "Back", Vector2.Zero, SlotSize, Color32.Hex("#fff3f8"), c + 1, 0.25f);
        // The sprite name is built from the id, so each id below PetCount needs a matching "pet_"
        // picture. The id is a parameter, so each handler keeps its own value.
        var picture = UiKit.Button(go.transform, "Picture", "pet_" + id, new Vector2(0, 0.55f), new Vector2(1.75f, 1.75f), "", c + 2)
            .On(() => shop.OnShowInfo(id));
        // The picture is the button's own sprite, so changes to m_ImagePet show on the button
        // itself.
        slot.m_ImagePet = picture.GetComponent<SpriteRenderer>();
        slot.m_PetName = UiKit.Text(go.transform, "Name", "", new Vector2(0, -0.6f), 0.36f, c + 3, light: false);
        slot.m_TextUnlock = UiKit.Text(go.transform, "Unlock", "", new Vector2(0, -1.15f), 0.3f, c + 3, light: false);
        // The unlock text, the Pick button and the check share the spot at y -1.15, each standing
        // for another state of the slot, so one should show at a time.
        var pick = UiKit.Button(go.transform, "Pick", "ui_button_green", new Vector2(0, -1.15f), new Vector2(1.7f, 0.62f), "Pick", c + 3);
        slot.m_ButtonPick = pick.On(slot.OnPick);
        var check = UiKit.Image(go.transform, "Check", "ui_check", new Vector2(0, -1.15f), new Vector2(0.62f, 0.62f), c + 4);
        slot.m_ImageCheck = check.gameObject;
        return slot;
    }

    public static void BuildNewPet(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupNewPet, "New pet!", new Vector2(8.6f, 9.2f), closeButton: false);
        var p = f.Popup.gameObject.AddComponent<UIPopupNewPet>();
        const int c = PopupKit.Content;
        UiKit.Image(f.Panel, "Shine", "fx_sparkle", new Vector2(0, 1.6f), new Vector2(4.6f, 4.6f), c);
        p.m_Image = UiKit.Image(f.Panel, "Picture", "pet_1", new Vector2(0, 1.6f), new Vector2(3.3f, 3.3f), c + 1);
        p.m_Name = UiKit.Text(f.Panel, "Name", "", new Vector2(0, -0.6f), 0.56f, c + 1, light: false);
        p.m_Desc = UiKit.Text(f.Panel, "Desc", "", new Vector2(0, -1.55f), 0.4f, c + 1, light: false);
        p.m_Desc.maxWidth = 7.2f;
        var ok = UiKit.Button(f.Panel, "OK", "ui_button_green", new Vector2(0, -3.4f), new Vector2(3.8f, 1.3f), "Choose", c + 1).On(p.OnOK);
        // There is no close button here, so the back key is tied to Choose and also runs OnOK.
        f.Popup.m_BackButton = ok;
    }

    public static void BuildInfo(Transform root)
    {
        var f = PopupKit.Frame<UIPopUp>(root, PopUpName.PopupInfoPet, "Pet", new Vector2(8.6f, 9.2f));
        var p = f.Popup.gameObject.AddComponent<UIPopupInfoPet>();
        const int c = PopupKit.Content;
        p.m_Image = UiKit.Image(f.Panel, "Picture", "pet_0", new Vector2(0, 1.6f), new Vector2(3.3f, 3.3f), c + 1);
        p.m_PetName = UiKit.Text(f.Panel, "Name", "", new Vector2(0, -0.6f), 0.56f, c + 1, light: false);
        p.m_Desc = UiKit.Text(f.Panel, "Desc", "", new Vector2(0, -1.55f), 0.4f, c + 1, light: false);
        p.m_Desc.maxWidth = 7.2f;
        UiKit.Button(f.Panel, "OK", "ui_button_green", new Vector2(0, -3.4f), new Vector2(3.8f, 1.3f), "OK", c + 1).On(p.OnOK);
        // The close button and OK both end in OnOK, so the details popup has one way of closing to
        // maintain.
        PopupKit.CloseWith(f.Close, p.OnOK);
    }
}
