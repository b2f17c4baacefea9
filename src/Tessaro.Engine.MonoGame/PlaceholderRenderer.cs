namespace Tessaro.Engine.MonoGame;

// Inside the namespace, so that MonoGame's types win over the engine's namesakes (Color, Vector2).
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

/// <summary>
/// Stands in for the drawing pass until renderers and canvases are drawn: a gradient and a
/// greeting in two scripts, which shows that the window, the screen target and text all work.
/// </summary>
public sealed class PlaceholderRenderer : IDisposable
{
    private static readonly Color Top = new(58, 36, 128);
    private static readonly Color Bottom = new(14, 18, 56);
    private static readonly Color TitleColour = new(255, 244, 214);
    private static readonly Color GreetingColour = new(190, 200, 255);

    private const string Title = "Tessaro";
    private const string Greeting = "Привіт, Тессаро!";

    private readonly Texture2D gradient;
    private readonly FontSystem titleFonts;
    private readonly FontSystem textFonts;

    public PlaceholderRenderer(GraphicsDevice device, string fontsFolder)
    {
        gradient = CreateGradient(device);
        titleFonts = LoadFonts(fontsFolder, "Comfortaa-Bold.ttf", "DejaVuSans-Bold.ttf");
        textFonts = LoadFonts(fontsFolder, "Comfortaa-Regular.ttf", "DejaVuSans.ttf");
    }

    /// <summary>Draws onto the current target, over the screen's rectangle <paramref name="screen"/>.</summary>
    public void Draw(SpriteBatch batch, Rectangle screen)
    {
        int width = screen.Width, height = screen.Height;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        batch.Draw(gradient, screen, Color.White);

        var title = titleFonts.GetFont(height / 10f);
        var greeting = textFonts.GetFont(height / 28f);
        var titleSize = title.MeasureString(Title);
        var greetingSize = greeting.MeasureString(Greeting);
        var gap = height / 60f;
        var top = (height - titleSize.Y - gap - greetingSize.Y) / 2f;

        batch.DrawString(title, Title, new Vector2(screen.X + (width - titleSize.X) / 2f, screen.Y + top), TitleColour);
        batch.DrawString(greeting, Greeting, new Vector2(screen.X + (width - greetingSize.X) / 2f, screen.Y + top + titleSize.Y + gap), GreetingColour);
        batch.End();
    }

    public void Dispose()
    {
        gradient.Dispose();
        titleFonts.Dispose();
        textFonts.Dispose();
    }

    // A one-pixel-wide strip stretched over the screen; linear filtering smooths the steps.
    private static Texture2D CreateGradient(GraphicsDevice device)
    {
        const int steps = 256;
        var pixels = new Color[steps];
        for (var i = 0; i < steps; i++)
            pixels[i] = Color.Lerp(Top, Bottom, i / (steps - 1f));
        var texture = new Texture2D(device, 1, steps);
        texture.SetData(pixels);
        return texture;
    }

    private static FontSystem LoadFonts(string folder, params string[] candidates)
    {
        foreach (var name in candidates)
        {
            var path = Path.Combine(folder, name);
            if (!File.Exists(path))
                continue;
            var fonts = new FontSystem();
            fonts.AddFont(File.ReadAllBytes(path));
            return fonts;
        }
        throw new FileNotFoundException($"No font found in {folder} (looked for {string.Join(", ", candidates)}).");
    }
}
