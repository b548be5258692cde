/*
 * Builds the small UI world that the UI tests share: a canvas root as large as the screen, with
 * objects and images hung under it. Positions are anchored positions relative to the parent.
 */
using System.Numerics;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Rendering;
using Tavessa.Engine.UI;

namespace Tavessa.Engine.Tests.UI;

/// <summary>A world with a canvas root of the reference size and helpers to hang objects under it.</summary>
public sealed class UiTree
{
    public UiTree(float width = 1136, float height = 640)
    {
        World = new World();
        World.Screen.ScreenSize = new Vector2(width, height);
        Root = new GameObject("Canvas", World);
        Canvas = Root.AddComponent<Canvas>();
        // The root takes the screen's size, so at scale factor 1 a canvas unit is one pixel.
        Root.Transform.SizeDelta = new Vector2(width, height);
    }

    public World World { get; }
    public GameObject Root { get; }
    public Canvas Canvas { get; }

    public GameObject Add(string name, Vector2 position, Vector2 size, GameObject? parent = null)
    {
        var go = new GameObject(name, World, (parent ?? Root).Transform);
        go.Transform.AnchoredPosition = position;
        go.Transform.SizeDelta = size;
        return go;
    }

    public Image AddImage(string name, Vector2 position, Vector2 size, Color? color = null, GameObject? parent = null)
    {
        var image = Add(name, position, size, parent).AddComponent<Image>();
        // With no colour given, the image keeps the one it was created with.
        if (color != null) image.Color = color.Value;
        return image;
    }

    public DrawList Draw()
    {
        // A new list and renderer on each call keep one draw's output out of the next.
        var list = new DrawList();
        new UIRenderer().Render(World, list);
        return list;
    }

    public static Sprite Sprite(string name, int textureWidth, int textureHeight, Rect rect) =>
        new(name, Texture.CreateWritable(name, textureWidth, textureHeight), rect, new Vector2(0.5f, 0.5f));
}
