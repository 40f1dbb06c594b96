using Barricon.Desktop.UI;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Barricon.Desktop;

// A small window of its own with one message and an OK button, for what must be said when the
// game's window will not open. OK, Enter, Space, Escape or closing it ends it. After a minute the
// process ends with the given code whatever the window is doing, so a display nobody watches (or
// a stuck one) cannot hold it. Drawn with the machine's fonts, like the game's text.
public sealed class NoticeWindow : Microsoft.Xna.Framework.Game
{
    const int Width = 520, Height = 200, Margin = 24, TextSize = 18;
    static readonly TimeSpan ShownAtMost = TimeSpan.FromMinutes(1);
    static readonly Color Background = new(10, 13, 26), Ink = new(235, 240, 255), Button = new(89, 242, 255), ButtonInk = new(10, 13, 26);

    readonly string text;
    SpriteBatch? batch;
    Texture2D? pixel;
    FontChain? fonts;
    List<string> lines = new();
    Rectangle ok;
    bool mouseWasDown;

    NoticeWindow(string title, string text)
    {
        this.text = text;
        new GraphicsDeviceManager(this) { PreferredBackBufferWidth = Width, PreferredBackBufferHeight = Height };
        Window.Title = title;
        WindowIcon.Set(Window, _ => { });
        IsMouseVisible = true;
        // As an event, so a quick tap between two frames counts too.
        Window.KeyDown += (_, e) =>
        {
            if (e.Key is Keys.Enter or Keys.Escape or Keys.Space) Exit();
        };
    }

    // Whether this process was started where a window can be seen.
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    // Returns once the window is closed; false when it could not be opened.
    public static bool Show(string title, string text, int exitCode)
    {
        new Thread(() =>
        {
            Thread.Sleep(ShownAtMost);
            Environment.Exit(exitCode);
        }) { IsBackground = true }.Start();
        try
        {
            using var window = new NoticeWindow(title, text);
            window.Run();
            return true;
        }
        catch (Exception)
        {
            // Whatever keeps a window from opening here (no GL, a display gone), what was to be
            // said is on stderr already.
            return false;
        }
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        pixel = new Texture2D(GraphicsDevice, 1, 1);
        pixel.SetData([Color.White]);
        fonts = FontChain.LoadFromMachine(_ => { });
        ok = new Rectangle(Width - Margin - 110, Height - Margin - 40, 110, 40);
        if (fonts.hasFaces) lines = Wrap(fonts.fonts.GetFont(TextSize), text, Width - 2 * Margin);
    }

    // Whole words to a line, as many as fit.
    static List<string> Wrap(DynamicSpriteFont font, string text, float width)
    {
        var wrapped = new List<string>();
        string line = "";
        foreach (string word in text.Split(' '))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && font.MeasureString(longer).X > width)
            {
                wrapped.Add(line);
                line = word;
            }
            else line = longer;
        }
        wrapped.Add(line);
        return wrapped;
    }

    protected override void Update(GameTime gameTime)
    {
        var mouse = Mouse.GetState();
        bool mouseDown = mouse.LeftButton == ButtonState.Pressed;
        bool clicked = mouseWasDown && !mouseDown && ok.Contains(mouse.Position);
        mouseWasDown = mouseDown;
        if (clicked) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Background);
        batch!.Begin();
        batch.Draw(pixel, ok, Button);
        if (fonts is { hasFaces: true })
        {
            var font = fonts.fonts.GetFont(TextSize);
            for (int i = 0; i < lines.Count; i++)
                font.DrawText(batch, lines[i], new Vector2(Margin, Margin + i * font.LineHeight), Ink);
            var size = font.MeasureString("OK");
            font.DrawText(batch, "OK", new Vector2(MathF.Round(ok.Center.X - size.X / 2), MathF.Round(ok.Center.Y - size.Y / 2)), ButtonInk);
        }
        batch.End();
        base.Draw(gameTime);
    }

    protected override void UnloadContent()
    {
        pixel?.Dispose();
        batch?.Dispose();
    }
}
