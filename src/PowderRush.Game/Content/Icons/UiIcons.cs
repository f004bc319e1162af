/*
 * Holds one shared texture for each interface icon. Every public property reads the Value of a
 * matching Lazy field: the first read paints the texture, and later reads return the same
 * instance, so a change made to it by one screen shows in all the others. Most fields go through
 * Glyph, which fills one shape in white; the circle, the rounded rectangle and the coloured
 * pictures have their own factories. The shapes are built together when the class is initialised,
 * but painting waits for the first read and runs on the thread that makes it.
 */
using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Icons;

/// <summary>
/// The overlay's pictures, drawn in code the first time each is asked for and kept. Symbols are white on
/// transparent so a screen can tint them; the trophy, the crown, the gift and the hand bring their own colours.
/// </summary>
public static class UiIcons
{
    /// <summary>
    /// Side in pixels of every icon but RoundedRect. Symbol shapes span -1 to 1 across the image,
    /// so one unit is 64 pixels and a stroke of half width 0.075 comes out 9.6 pixels wide.
    /// </summary>
    public const int Size = 128;
    public const int RoundedRectSize = 64;
    /// <summary>
    /// In pixels. Two corners take 48 of the 64 pixels of a side and leave 16 straight ones to
    /// stretch, so slice borders narrower than 24 would cut into the curve.
    /// </summary>
    public const int RoundedRectRadius = 24;

    /// <summary>
    /// Lazy runs its factory once even if several threads read it together, and it keeps an
    /// exception too: a painting that fails throws again on each later read instead of being
    /// retried.
    /// </summary>
    public static Texture2D Star => star.Value;
    public static Texture2D StarOutline => starOutline.Value;
    /// <summary>The currency: a six-armed snow crystal.</summary>
    public static Texture2D Snowflake => snowflake.Value;
    public static Texture2D Lock => @lock.Value;
    public static Texture2D ArrowLeft => arrowLeft.Value;
    public static Texture2D ArrowRight => arrowRight.Value;
    /// <summary>Points the way to the goal.</summary>
    public static Texture2D ArrowUp => arrowUp.Value;
    public static Texture2D Home => home.Value;
    public static Texture2D Shop => shop.Value;
    public static Texture2D Settings => settings.Value;
    public static Texture2D Play => play.Value;
    public static Texture2D Retry => retry.Value;
    public static Texture2D Close => close.Value;
    /// <summary>Marks a button that plays a rewarded video.</summary>
    public static Texture2D Video => video.Value;
    public static Texture2D Trophy => trophy.Value;
    /// <summary>The pointing finger of the tutorial tips.</summary>
    public static Texture2D Hand => hand.Value;
    public static Texture2D Crown => crown.Value;
    public static Texture2D Circle => circle.Value;
    /// <summary>A white rounded rectangle whose corners stay whole when it is stretched by 9-slicing.</summary>
    public static Texture2D RoundedRect => roundedRect.Value;
    public static Texture2D Gift => gift.Value;
    /// <summary>The goal symbols of the daily missions.</summary>
    public static Texture2D Flag => flag.Value;
    public static Texture2D Target => target.Value;
    public static Texture2D Flip => flip.Value;
    public static Texture2D Gate => gate.Value;
    public static Texture2D KnockedPole => knockedPole.Value;
    public static Texture2D Stopwatch => stopwatch.Value;
    public static Texture2D Flame => flame.Value;
    public static Texture2D Jacket => jacket.Value;
    public static Texture2D Magnifier => magnifier.Value;
    public static Texture2D Checklist => checklist.Value;
    public static Texture2D Check => check.Value;
    public static Texture2D Rays => rays.Value;
    /// <summary>The settings' switches, on and off, and their other buttons.</summary>
    public static Texture2D SoundOn => soundOn.Value;
    public static Texture2D SoundOff => soundOff.Value;
    public static Texture2D MusicOn => musicOn.Value;
    public static Texture2D MusicOff => musicOff.Value;
    public static Texture2D VibrateOn => vibrateOn.Value;
    public static Texture2D VibrateOff => vibrateOff.Value;
    public static Texture2D CameraIcon => cameraIcon.Value;
    public static Texture2D Shield => shield.Value;
    public static Texture2D People => people.Value;

    /// <summary>
    /// The shape argument is evaluated during class initialisation, not inside the Lazy, so an
    /// exception while building any one shape would make the whole class unusable. A Shape is only
    /// a delegate; its distances are sampled when the icon is painted.
    /// </summary>
    static readonly Lazy<Texture2D> star = Glyph("Star", GlyphShapes.Star());
    static readonly Lazy<Texture2D> starOutline = Glyph("StarOutline", GlyphShapes.StarOutline());
    static readonly Lazy<Texture2D> snowflake = Glyph("Snowflake", GlyphShapes.Snowflake());
    /// <summary>
    /// The @ is needed because lock is a C# keyword.
    /// </summary>
    static readonly Lazy<Texture2D> @lock = Glyph("Lock", GlyphShapes.Lock());
    static readonly Lazy<Texture2D> arrowLeft = Glyph("ArrowLeft", GlyphShapes.ArrowLeft());
    static readonly Lazy<Texture2D> arrowRight = Glyph("ArrowRight", GlyphShapes.ArrowRight());
    static readonly Lazy<Texture2D> arrowUp = Glyph("ArrowUp", GlyphShapes.ArrowUp());
    static readonly Lazy<Texture2D> home = Glyph("Home", GlyphShapes.Home());
    static readonly Lazy<Texture2D> shop = Glyph("Shop", GlyphShapes.Shop());
    static readonly Lazy<Texture2D> settings = Glyph("Settings", GlyphShapes.Settings());
    static readonly Lazy<Texture2D> play = Glyph("Play", GlyphShapes.Play());
    static readonly Lazy<Texture2D> retry = Glyph("Retry", GlyphShapes.Retry());
    static readonly Lazy<Texture2D> close = Glyph("Close", GlyphShapes.Close());
    static readonly Lazy<Texture2D> video = Glyph("Video", GlyphShapes.Video());
    static readonly Lazy<Texture2D> flag = Glyph("Flag", GoalGlyphs.Flag());
    static readonly Lazy<Texture2D> target = Glyph("Target", GoalGlyphs.Target());
    static readonly Lazy<Texture2D> flip = Glyph("Flip", GoalGlyphs.Flip());
    static readonly Lazy<Texture2D> gate = Glyph("Gate", GoalGlyphs.Gate());
    static readonly Lazy<Texture2D> knockedPole = Glyph("KnockedPole", GoalGlyphs.KnockedPole());
    static readonly Lazy<Texture2D> stopwatch = Glyph("Stopwatch", GoalGlyphs.Stopwatch());
    static readonly Lazy<Texture2D> flame = Glyph("Flame", GoalGlyphs.Flame());
    static readonly Lazy<Texture2D> jacket = Glyph("Jacket", GoalGlyphs.Jacket());
    static readonly Lazy<Texture2D> magnifier = Glyph("Magnifier", GoalGlyphs.Magnifier());
    static readonly Lazy<Texture2D> checklist = Glyph("Checklist", GoalGlyphs.Checklist());
    static readonly Lazy<Texture2D> check = Glyph("Check", GoalGlyphs.Check());
    static readonly Lazy<Texture2D> rays = Glyph("Rays", GoalGlyphs.Rays());
    static readonly Lazy<Texture2D> soundOn = Glyph("SoundOn", SettingsGlyphs.Speaker());
    /// <summary>
    /// Uses the same speaker body as SoundOn and swaps the waves for a cross, so the speaker does
    /// not shift when the switch is toggled.
    /// </summary>
    static readonly Lazy<Texture2D> soundOff = Glyph("SoundOff", SettingsGlyphs.SpeakerOff());
    static readonly Lazy<Texture2D> musicOn = Glyph("MusicOn", SettingsGlyphs.Note());
    /// <summary>
    /// The slash has a half width of 0.075 inside a cut of 0.16, which leaves a clear gap of 0.085,
    /// about 5 pixels, on each side. Without the gap the white slash would merge with the white
    /// note.
    /// </summary>
    static readonly Lazy<Texture2D> musicOff = Glyph("MusicOff", SettingsGlyphs.NoteOff());
    static readonly Lazy<Texture2D> vibrateOn = Glyph("VibrateOn", SettingsGlyphs.Vibrate());
    /// <summary>
    /// Strikes through the phone alone; the buzz strokes of VibrateOn are left out.
    /// </summary>
    static readonly Lazy<Texture2D> vibrateOff = Glyph("VibrateOff", SettingsGlyphs.VibrateOff());
    /// <summary>
    /// The lens is cut out of the body at radius 0.42, then a ring from 0.27 to 0.41 and a dot of
    /// 0.14 are put back, so the parts are told apart by transparency alone.
    /// </summary>
    static readonly Lazy<Texture2D> cameraIcon = Glyph("Camera", SettingsGlyphs.Camera());
    static readonly Lazy<Texture2D> shield = Glyph("Shield", SettingsGlyphs.Shield());
    static readonly Lazy<Texture2D> people = Glyph("People", SettingsGlyphs.People());
    /// <summary>
    /// Built without Glyph because it passes its own edge softness, which Glyph has no parameter
    /// for.
    /// </summary>
    static readonly Lazy<Texture2D> circle = new(() => IconPainter.Centred(Size)
        .Fill(GlyphShapes.Circle(), Color.white, softness: 0.12f).ToTexture("Icon Circle"));
    /// <summary>
    /// Here the units are pixels, not -1 to 1. Centre and half extents are both 32, so the box
    /// fills the image from 0 to 64 and its straight edges lie on the border; the rounding stays
    /// inside those extents, leaving only the corners transparent.
    /// </summary>
    static readonly Lazy<Texture2D> roundedRect = new(() =>
        IconPainter.InPixels(RoundedRectSize, RoundedRectSize)
            .Fill(Sdf.Box(new(RoundedRectSize / 2f), new(RoundedRectSize / 2f), RoundedRectRadius), Color.white)
            .ToTexture("Icon RoundedRect"));
    /// <summary>
    /// These four are painted whole by their own classes and are not plain white, so tinting them
    /// would alter their colours. The lambda defers all of their work, shapes included, to the
    /// first read.
    /// </summary>
    static readonly Lazy<Texture2D> trophy = new(() => PrizeIcons.Trophy(Size));
    static readonly Lazy<Texture2D> crown = new(() => PrizeIcons.Crown(Size));
    static readonly Lazy<Texture2D> gift = new(() => PrizeIcons.Gift(Size));
    static readonly Lazy<Texture2D> hand = new(() => HandIcon.Create(Size));

    /// <summary>A white symbol; the shape is drawn only when the icon is first used.</summary>
    static Lazy<Texture2D> Glyph(string name, Shape shape) =>
        new(() => IconPainter.Centred(Size).Fill(shape, Color.white).ToTexture("Icon " + name));
}
