/*
 * Builds one tappable icon cell and reports taps on it. RegisterTemplate has to run before Create,
 * which instantiates the registered prefab and hands back its component. SetData then supplies the
 * picture, the app id and the callback that OnClick passes that id to.
 */
using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;

namespace Mahjong.Game.Ads;

/// <summary>One icon of the cross-promotion strip: a tap tells the strip which game it stands for.</summary>
public sealed class UIAdLockerItem : Component
{
    public const string TemplateName = "UIAdLockerItem";
    public const float CellSize = 150;

    public Image mIcon = null!;
    public string mAppId = "";
    public Callback<string>? mOnClickCallback;

    public static void RegisterTemplate() => Resources.RegisterPrefab(TemplateName, BuildTemplate);

    // A 150-unit cell with the game's icon in the middle; the icon is the button.
    private static GameObject BuildTemplate(GameObject? parent)
    {
        var go = new GameObject(TemplateName, parent);
        // Both anchors are the same point, at the parent's left edge and half its height, so
        // SizeDelta is the cell's real size.
        go.Transform.AnchorMin = go.Transform.AnchorMax = new Vector2(0, 0.5f);
        go.Transform.SizeDelta = new Vector2(CellSize, CellSize);
        var item = go.AddComponent<UIAdLockerItem>();
        var icon = new GameObject("Icon", go);
        icon.Transform.SizeDelta = new Vector2(124, 124);
        item.mIcon = icon.AddComponent<Image>();
        item.mIcon.PreserveAspect = true;
        icon.AddComponent<UIButton>().Clicked += item.OnClick;
        return go;
    }

    public static UIAdLockerItem Create(GameObject parent)
    {
        // The template is registered under its bare name but fetched with the "Prefabs/" prefix; a
        // null result throws here.
        var go = Resources.Instantiate("Prefabs/" + TemplateName, parent) ?? throw new InvalidOperationException("The strip's icon template is not registered.");
        go.Transform.LocalPosition = Vector2.Zero;
        go.Transform.LocalScale = Vector2.One;
        return go.GetComponent<UIAdLockerItem>()!;
    }

    public void SetData(Sprite? icon, string appId, Callback<string>? onClickCallback)
    {
        mIcon.Sprite = icon;
        mAppId = appId;
        mOnClickCallback = onClickCallback;
    }

    /// <summary>
    /// Until SetData supplies a callback, a tap does nothing.
    /// </summary>
    public void OnClick() => mOnClickCallback?.Invoke(mAppId);
}
