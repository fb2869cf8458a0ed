/*
 * Wraps PopupKit.Message once per plain popup, fixing its name, title, text and whether it can be
 * closed by a button. CommonPopupsLayout.BuildShared creates popups with the same names and texts
 * through its own calls, so a change of wording has to be made in both places.
 */
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>The popups that are a title and a message: the credits, and the ones that only ask the player to wait.</summary>
public static class MessagePopupsLayout
{
    public static UIPopUp Credits(Transform root) =>
        PopupKit.Message(root, PopUpName.PopupCredit, "Credits",
            "Plumzet\nGame, art and sound by the Plumzet team.\nFont: Comfortaa (SIL Open Font License).");

    /// <summary>
    /// A waiting popup gets no close button, so closing it has to come from the code that waits.
    /// </summary>
    public static UIPopUp Loading(Transform root) =>
        PopupKit.Message(root, PopUpName.PopupLoading, "Loading", "Just a moment...", closeButton: false);

    public static UIPopUp Connecting(Transform root) =>
        PopupKit.Message(root, PopUpName.PopupFBLoading, "Connecting", "Connecting to your friends...", closeButton: false);

    /// <summary>
    /// This one reports a result instead of a wait, so it keeps the close button.
    /// </summary>
    public static UIPopUp NoVideo(Transform root) =>
        PopupKit.Message(root, PopUpName.PopupMessage, "No video", "There is no video to watch right now. Please try again later.");

    public static UIPopUp WaitingForStore(Transform root) =>
        PopupKit.Message(root, PopUpName.PopupWaitingIAP, "Please wait", "Waiting for the store...", closeButton: false);

    public static UIPopUp LoadingVideo(Transform root) =>
        PopupKit.Message(root, PopUpName.PopupLoadingAd, "Please wait", "Loading the video...", closeButton: false);
}
