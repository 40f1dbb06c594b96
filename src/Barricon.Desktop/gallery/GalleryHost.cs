using Barricon.Desktop.UI;
using Microsoft.Xna.Framework;

namespace Barricon.Desktop.Gallery;

// One window that takes the gallery's pictures in turn: each shot gets a fresh real scene brought
// to its moment, drawn once the way the game window draws it, and saved as DIR/<name>.png.
public sealed class GalleryHost : Microsoft.Xna.Framework.Game
{
    public const int Width = 540, Height = 960;

    readonly IReadOnlyList<GalleryShots.Shot> shots;
    readonly string folder;
    readonly int seed;
    readonly string scratch;
    readonly Action<string> log;
    SceneRenderer? renderer;
    UiRenderer? ui;
    GalleryDriver? driver;
    int next;
    bool ready;

    public GalleryHost(IReadOnlyList<GalleryShots.Shot> shots, string folder, int seed, string scratch, Action<string> log)
    {
        this.shots = shots;
        this.folder = folder;
        this.seed = seed;
        this.scratch = scratch;
        this.log = log;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = Width, PreferredBackBufferHeight = Height };
        // Pictures are taken as fast as they can be made.
        IsFixedTimeStep = false;
        atlas = new SpriteAtlas(log);
        StockPictures.RegisterAll(atlas);
        InterfacePictures.RegisterAll(atlas);
        Art.ArtLibrary.RegisterAll(atlas);
        GiftPictures.RegisterAll(atlas);
    }

    public SpriteAtlas atlas { get; }
    public int saved { get; private set; }
    public int failed { get; private set; }

    protected override void LoadContent()
    {
        Window.Title = "BARRICON gallery";
        renderer = new SceneRenderer(GraphicsDevice, atlas, log);
        var fonts = FontChain.LoadFromMachine(log);
        ui = new UiRenderer(GraphicsDevice, fonts.hasFaces ? fonts.fonts : null, AtlasSprite);
        driver = new GalleryDriver(fonts.CreateMeasurer(), seed, scratch, log);
    }

    protected override void UnloadContent()
    {
        ui?.Dispose();
        renderer?.Dispose();
    }

    bool AtlasSprite(string name, out Microsoft.Xna.Framework.Graphics.Texture2D texture, out Rectangle source)
    {
        texture = renderer!.atlasTexture;
        source = atlas.Region(name.Length == 0 ? "square" : name);
        return true;
    }

    protected override void Update(GameTime gameTime)
    {
        if (ready || driver == null) return;
        while (next < shots.Count)
        {
            var shot = shots[next];
            try
            {
                // A picture left from an earlier gallery must not pass for this one's.
                File.Delete(PathOf(shot));
                shot.reach(driver);
                ready = true;
                return;
            }
            catch (Exception e)
            {
                // One picture that cannot be reached leaves the others to be taken.
                log($"gallery: {shot.name} could not be reached: {e.GetType().Name}: {e.Message}");
                failed++;
                next++;
            }
        }
        Exit();
    }

    string PathOf(GalleryShots.Shot shot) => Path.Combine(folder, shot.name + ".png");

    protected override void Draw(GameTime gameTime)
    {
        if (!ready) return;
        ready = false;
        var shot = shots[next++];
        var scene = driver!.scene;
        void DrawFrame()
        {
            renderer!.Draw(scene, Width, Height);
            ui!.Draw(scene.ui, new Letterbox(Width, Height));
        }
        DrawFrame();
        if (Screenshot.Save(GraphicsDevice, Width, Height, DrawFrame, PathOf(shot), log)) saved++;
        else failed++;
    }
}
