/*
 * Gives drawing tests a known SVG sheet and a way to read the colour drawn at a world point. Scene
 * loads objects together with the sheet, Picture captures the stage at 16:9, and ColorAt samples
 * such a capture through the camera.
 */
using Calvora.Engine.Cameras;
using Calvora.Engine.Drawing;
using SkiaSharp;

namespace Calvora.Tests.Engine.Drawing;

internal static class TestArt
{
    public static readonly (string, string) Sheet = ("art/test.svg", """
        <svg xmlns="http://www.w3.org/2000/svg">
          <g id="block" transform="translate(900 900)">
            <rect x="-75" y="-75" width="150" height="150" fill="currentColor"/>
          </g>
          <g id="flag"><path d="M0 0V-300H150z" fill="#f00"/></g>
          <g id="wall" data-box="0 -101 101 101"><rect x="-9" y="-110" width="120" height="120" fill="#f00"/></g>
          <g id="panel" data-box="0 -90 90 90" data-slice="30 30 30 30">
            <rect y="-90" width="90" height="90" fill="#00f"/><rect x="30" y="-60" width="30" height="30" fill="#f00"/>
          </g>
          <g id="frieze"><path d="M0-540h90000V540H0z" fill="#f00"/></g>
          <g id="word"><text font-family="Cinzel" font-size="100" text-anchor="middle">SALVE</text></g>
        </svg>
        """);

    public static TestApp Scene(string objects) => TestApp.WithScene(objects, Sheet);

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it, as ColorAt does.
    /// </summary>
    public static SKBitmap Picture(this TestApp test, int width = 640)
    {
        using var image = test.App.Stage.Capture(width, width * 9 / 16);
        return SKBitmap.FromImage(image);
    }

    /// <summary>The colour shown at a point of the world, as "#rrggbb".</summary>
    public static string ColorAt(this TestApp test, float x, float y)
    {
        using var picture = test.Picture();
        var at = test.App.Camera.ToInterface(new Vector2(x, y)) * picture.Width / Stage.Frame.Width;
        // Interface y runs up while bitmap rows run down, hence the flip. SKColor prints as
        // #aarrggbb, so [3..] drops the hash and the alpha: #ffff0000 gives ff0000.
        return "#" + picture.GetPixel((int)at.X, picture.Height - 1 - (int)at.Y).ToString()[3..];
    }
}
