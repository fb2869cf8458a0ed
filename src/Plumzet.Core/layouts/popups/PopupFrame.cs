using System.Numerics;
using Plumzet.Platform;
using Plumzet.Screens;

namespace Plumzet.Layouts;

/// <summary>What <see cref="PopupKit.Frame{T}"/> built: the popup, its panel to put content on, and its close button.</summary>
public sealed record PopupFrame<T>(T Popup, Transform Panel, TextRenderer Title, UIButton? Close) where T : UIPopUp;
