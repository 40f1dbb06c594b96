using System.Diagnostics;
using Barricon.Desktop.UI;
using Barricon.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Barricon.Desktop;

// The game's window: steps the scene exactly once per 60 Hz tick, draws it letterboxed in
// portrait with its interface on top, feeds it the devices, the fonts' measuring and the
// clipboard, and tells the game when the window goes to the background.
public sealed class GameWindowHost : Microsoft.Xna.Framework.Game
{
    static readonly TimeSpan StepTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
    const int MaxCatchUpSteps = 5;

    readonly Func<Scene> scene;
    readonly WindowOptions options;
    readonly Action<string> log;
    readonly Action<Scene>? beforeStep;
    readonly Action<bool>? focusChanged;
    readonly GraphicsDeviceManager graphics;
    readonly Stopwatch running = new();
    DesktopInput? input;
    SceneRenderer? renderer;
    SpriteAtlas? firstAtlas;
    UiRenderer? ui;
    ITextMeasurer? measurer;
    readonly DesktopClipboard clipboard;
    TimeSpan owed;
    bool hasFocus = true, fullScreen, firstFrameShown, finished;
    // The scene whose start-up leftovers were last handed back, and the one last stepped.
    Scene? collectedFor, stepped;
    int windowedWidth, windowedHeight;
    Point windowedPosition;
    bool positionKnown;

    public GameWindowHost(Func<Scene> scene, WindowOptions options, Action<string> log,
        Action<Scene>? beforeStep = null, Action<bool>? focusChanged = null)
    {
        this.scene = scene;
        this.options = options;
        this.log = log;
        this.beforeStep = beforeStep;
        this.focusChanged = focusChanged;
        windowedWidth = Math.Max(1, options.width);
        windowedHeight = Math.Max(1, options.height);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = windowedWidth,
            PreferredBackBufferHeight = windowedHeight,
            SynchronizeWithVerticalRetrace = !options.unthrottled,
            // Everything is drawn in order with depth off, so the window needs no depth buffer.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = !options.unthrottled;
        TargetElapsedTime = StepTime;
        IsMouseVisible = true;
        if (options.unthrottled) InactiveSleepTime = TimeSpan.Zero;
        atlas = new SpriteAtlas(log);
        StockPictures.RegisterAll(atlas);
        InterfacePictures.RegisterAll(atlas);
        clipboard = new DesktopClipboard(log);
        Art.ArtLibrary.RegisterAll(atlas);
    }

    // The stock pictures and the art library are in; more can be registered until the window starts, when it is baked.
    public SpriteAtlas atlas { get; }

    // Starts baking the atlas (and the first pictures' small one) while the window opens; no
    // picture can be registered after this.
    public void StartBaking()
    {
        if (options.firstPictures is { } first && firstAtlas == null)
            firstAtlas = atlas.Part([.. first, .. SceneRenderer.ownPictures]);
        atlas.StartBaking(firstAtlas);
    }

    public long simulatedFrames { get; private set; }
    public long drawnFrames { get; private set; }

    // Of the last drawn frame: the world's sprite batches, the interface's, and draw calls of both.
    public int batches => renderer?.batchCount ?? 0;
    public int interfaceBatches => ui?.batchCount ?? 0;
    public long drawCalls { get; private set; }
    // The pixels the last frame's quads filled, in whole pictures: 1 is every pixel of the picture once.
    public float coveredPictures { get; private set; }

    // Since the last StartMeasuring: frames presented, their draw calls, the time spent building
    // and submitting them (Stopwatch ticks) and the wall time from the first present to the last.
    public long measuredFrames { get; private set; }
    public long measuredDrawCalls { get; private set; }
    public long measuredBuildTicks { get; private set; }
    public double measuredCoveredPictures { get; private set; }
    public long measuredWallTicks => lastPresent - measureFrom;
    long measureFrom, lastPresent, lastBuild;
    // From the start of each drawn frame to the end of its Present, summed for the closing line:
    // a software renderer does its work in Present, and a throttled window's fps cannot show the
    // time left over.
    long drawStarted, drawingTicks;

    public void StartMeasuring()
    {
        measuredFrames = measuredDrawCalls = measuredBuildTicks = 0;
        measuredCoveredPictures = 0;
        measureFrom = lastPresent = Stopwatch.GetTimestamp();
    }

    public bool isFullScreen => fullScreen;

    // What draws the world and the interface, for tests; there once the window runs.
    internal SceneRenderer? worldRenderer => renderer;
    internal UiRenderer? interfaceRenderer => ui;

    // Whether frames are drawn from the whole atlas yet rather than the first pictures' small one.
    public bool fullAtlasShown => renderer?.atlas == atlas;

    // The window's size and place when not in full screen, to be kept for the next start.
    public WindowPlacement placement => positionKnown
        ? new(windowedWidth, windowedHeight, fullScreen, windowedPosition.X, windowedPosition.Y)
        : new(windowedWidth, windowedHeight, fullScreen);

    // The devices, for rumble and the two-player switch; there once the window runs.
    public DesktopInput devices => input ?? throw new InvalidOperationException("The window is not running yet.");

    protected override void Initialize()
    {
        Window.Title = options.title;
        WindowIcon.Set(Window, log);
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        input = new DesktopInput(Window) { twoPlayer = options.twoPlayer };
        PlaceWindow();
        base.Initialize();
    }

    // The saved place, or the middle of the first screen when the saved one is off every screen.
    void PlaceWindow()
    {
        if (options.x is not int x || options.y is not int y) return;
        var saved = new WindowPlacement(windowedWidth, windowedHeight, false, x, y);
        var placed = saved.OnScreen(Screens.All());
        if (placed != saved)
        {
            log($"window: the saved place ({x}, {y}) is off every screen; the window opens on the first one");
            windowedWidth = placed.width;
            windowedHeight = placed.height;
            graphics.PreferredBackBufferWidth = windowedWidth;
            graphics.PreferredBackBufferHeight = windowedHeight;
            graphics.ApplyChanges();
        }
        windowedPosition = new Point(placed.x!.Value, placed.y!.Value);
        positionKnown = true;
        Window.Position = windowedPosition;
    }

    protected override void LoadContent()
    {
        // The faces are read and fontconfig asked while the atlas is read or baked and uploaded.
        var loadingFonts = Task.Run(() => FontChain.LoadFromMachine(log));
        StartBaking();
        // The whole atlas when it was read from the cache, else the small one painted before it.
        firstAtlas?.WaitForThisOr(atlas);
        renderer = firstAtlas == null || atlas.ready ? WholeAtlasRenderer() : new SceneRenderer(GraphicsDevice, firstAtlas, log);
        firstAtlas = null;
        var fonts = loadingFonts.GetAwaiter().GetResult();
        measurer = fonts.CreateMeasurer();
        ui = new UiRenderer(GraphicsDevice, fonts.hasFaces ? fonts.fonts : null, AtlasSprite);
        if (options.fullScreen) ToggleFullScreen();
        running.Start();
    }

    protected override void UnloadContent()
    {
        ui?.Dispose();
        renderer?.Dispose();
    }

    // Interface images come from the same atlas as the world; a plain rectangle is its square.
    bool AtlasSprite(string name, out Texture2D texture, out Rectangle source, out Rectangle flat)
    {
        texture = renderer!.atlasTexture;
        string picture = name.Length == 0 ? "square" : name;
        source = renderer.atlas.Region(picture);
        flat = renderer.atlas.FlatCore(picture);
        return true;
    }

    protected override void Update(GameTime gameTime)
    {
        if (!options.unthrottled) { StepOnce(); return; }
        // Drawing runs free; the simulation still takes one step per 1/60 s that has passed.
        owed += gameTime.ElapsedGameTime;
        int steps = 0;
        while (owed >= StepTime && steps < MaxCatchUpSteps) { owed -= StepTime; StepOnce(); steps++; }
        if (owed >= StepTime) owed = TimeSpan.Zero;
    }

    void StepOnce()
    {
        if (input == null || LimitReached) return;
        var s = scene();
        // A new scene gets the desktop's text measuring and clipboard before its first step.
        if (s.ui.textMeasurer != measurer && measurer != null) s.ui.textMeasurer = measurer;
        if (s.ui.clipboard != clipboard) s.ui.clipboard = clipboard;
        if (input.Poll(s.input, CurrentLetterbox(), (float)StepTime.TotalSeconds)) ToggleFullScreen();
        beforeStep?.Invoke(s);
        int steps = options.stepsPerTick?.Invoke(s) ?? 1;
        // A replay may have built its scene anew (restart): the next one is drawn.
        s = scene();
        for (int i = 0; i < steps; i++) s.Step();
        stepped = s;
        simulatedFrames++;
    }

    bool LimitReached => options.frameLimit > 0 && simulatedFrames >= options.frameLimit;

    Letterbox CurrentLetterbox()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return new Letterbox(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (renderer == null) return;
        if (!fullAtlasShown && atlas.ready) ShowFullAtlas();
        var pp = GraphicsDevice.PresentationParameters;
        int width = pp.BackBufferWidth, height = pp.BackBufferHeight;
        long started = drawStarted = Stopwatch.GetTimestamp();
        DrawFrame(width, height);
        lastBuild = Stopwatch.GetTimestamp() - started;
        drawCalls = GraphicsDevice.Metrics.DrawCount;
        var box = new Letterbox(width, height);
        coveredPictures = (renderer.coveredPixels + ui!.coveredPixels) / ((float)box.width * box.height);
        drawnFrames++;
        if (LimitReached && !finished) Finish(width, height);
    }

    // Waits for the whole atlas. What painting it left behind, and the painted pixels the cache
    // holds, are handed back before the texture is made, so none of it is held beside the driver's
    // copy: that kept a cold start's peak over 200 MB.
    SceneRenderer WholeAtlasRenderer()
    {
        atlas.Bake();
        if (!atlas.fromCache)
        {
            atlas.LetGoOfCachedPixels();
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        var whole = new SceneRenderer(GraphicsDevice, atlas, log);
        // The texture holds the pixels now: their copy goes back at once, before the first frame's
        // own buffers come on top of it (that held a warm start with the pilot at 209 MB).
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return whole;
    }

    // Between two frames: the whole atlas goes up and the small one is let go.
    void ShowFullAtlas()
    {
        var first = renderer!;
        renderer = WholeAtlasRenderer();
        first.Dispose();
        log($"window: drawing from the whole atlas {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after process start");
    }

    // Kept apart from Draw so the lambda's captured sizes are not allocated every frame.
    void Finish(int width, int height)
    {
        finished = true;
        TakeScreenshot(width, height);
        Exit();
    }

    // Whether the screenshot asked for could not be saved.
    public bool screenshotFailed { get; private set; }

    void TakeScreenshot(int width, int height)
    {
        if (options.screenshotPath == null) return;
        if (renderer == null)
        {
            log($"screenshot: the window closed before its first frame; nothing saved to {options.screenshotPath}");
            screenshotFailed = true;
            return;
        }
        screenshotFailed = !Screenshot.Save(GraphicsDevice, width, height, () => DrawFrame(width, height), options.screenshotPath, log);
    }

    // Everything one frame shows: the world, then the interface over it.
    void DrawFrame(int width, int height)
    {
        var s = scene();
        renderer!.Draw(s, width, height);
        ui!.Draw(s.ui, new Letterbox(width, height));
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (drawStarted != 0) drawingTicks += Stopwatch.GetTimestamp() - drawStarted;
        drawStarted = 0;
        if (measureFrom != 0)
        {
            // Building the frame is counted apart; the wall time also holds Present and the step.
            lastPresent = Stopwatch.GetTimestamp();
            measuredBuildTicks += lastBuild;
            measuredDrawCalls += drawCalls;
            measuredCoveredPictures += coveredPictures;
            measuredFrames++;
        }
        if (!firstFrameShown)
        {
            firstFrameShown = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            log($"window: first frame shown {sinceStart.TotalMilliseconds:0} ms after process start");
        }
        if (!fullAtlasShown || stepped == null || stepped == collectedFor) return;
        collectedFor = stepped;
        // Baking or reading the atlas, loading the faces and a new scene's first step (which
        // reads its sounds) leave large buffers behind; handing them back once the whole atlas
        // is up and once per scene keeps the working set small.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Where the player left it; in full screen, where it was before.
        if (!fullScreen)
        {
            windowedPosition = Window.Position;
            positionKnown = true;
        }
        // Closed or quit before the frame limit (or with none): the screenshot is of the last frame.
        if (!finished)
        {
            finished = true;
            var pp = GraphicsDevice.PresentationParameters;
            TakeScreenshot(pp.BackBufferWidth, pp.BackBufferHeight);
        }
        double seconds = running.Elapsed.TotalSeconds;
        double fps = seconds > 0 ? drawnFrames / seconds : 0;
        double drawingMs = drawnFrames > 0 ? drawingTicks * 1000.0 / Stopwatch.Frequency / drawnFrames : 0;
        log($"window: {simulatedFrames} steps, {drawnFrames} frames drawn in {seconds:0.00} s ({fps:0} fps, {drawingMs:0.00} ms a frame drawing and presenting), " +
            $"last frame {batches} batches, {drawCalls} draw calls, {coveredPictures:0.00}x the picture's pixels filled");
        log(Bench.ProcessMemory.Line("window"));
        base.OnExiting(sender, args);
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        SetFocus(true);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        SetFocus(false);
    }

    void SetFocus(bool value)
    {
        if (value == hasFocus) return;
        hasFocus = value;
        if (input != null) input.focused = value;
        if (!value) scene().input.ReleaseAll();
        focusChanged?.Invoke(value);
    }

    // MonoGame resizes the back buffer itself; the size is kept for coming back from full screen.
    void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (fullScreen) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        windowedWidth = bounds.Width;
        windowedHeight = bounds.Height;
    }

    // Full screen as a borderless window over the whole display: it needs no display mode change,
    // and unlike the platform's full-screen request it also works where no window manager runs.
    internal void ToggleFullScreen()
    {
        fullScreen = !fullScreen;
        if (fullScreen)
        {
            windowedPosition = Window.Position;
            positionKnown = true;
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            Window.IsBorderless = true;
            Window.Position = Point.Zero;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
        }
        else
        {
            Window.IsBorderless = false;
            graphics.PreferredBackBufferWidth = windowedWidth;
            graphics.PreferredBackBufferHeight = windowedHeight;
        }
        graphics.ApplyChanges();
        if (!fullScreen) Window.Position = windowedPosition;
        log($"window: full screen {(fullScreen ? "on" : "off")}");
    }
}
