using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;

namespace Zelvane.Client.Collection.Screen;

/// <summary>The card views that the collection opens as lobby popups, each closed by the popup manager.</summary>
public static class CardPopups
{
    public static SceneObject Zoomed()
    {
        var popup = new DisplayZoomedInCardPopup();
        return popup.Build(Close).With(new PopupData(popup.SetData));
    }

    public static SceneObject SkillPreview()
    {
        var popup = new SkillPreviewPopup();
        return popup.Build(Close).With(new PopupData(popup.SetData));
    }

    private static void Close() => Injector.Get<HidePopups>().Dispatch();

    /// <summary>Hands a popup's payload to the view that shows it.</summary>
    private sealed class PopupData(Action<object> setData) : Component, IPopup
    {
        public void SetData(object data) => setData(data);
    }
}
