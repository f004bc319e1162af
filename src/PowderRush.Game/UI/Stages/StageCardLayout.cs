/*
 * Builds one stage card and fills in the references that its StageScript, its LevelScripts and the
 * StagePicker work with later. Build places the card in its share of the strip, then adds the
 * body, the band, the star row, the level badges and the lock in turn, each helper storing its
 * widgets on the card. Texts stay empty and the stage colours are given as functions, because no
 * stage record is at hand during building. Inside the body positions are in fixed design units, as
 * FitToParent scales the body as a whole.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Records;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>
/// One stage card: a big rounded card with a band in the stage's colour holding its number and title,
/// the stars won, two rows of five level badges, and a lock that covers it until the stage is reached.
/// </summary>
public static class StageCardLayout
{
    public static readonly Vector2 CardSize = new(900f, 1080f);
    static readonly Vector2 BadgeSize = new(160f, 200f);
    const float BadgeStepX = 170f, BadgeRowGap = 225f;

    public static StageScript Build(Transform strip, int stageIndex, int count)
    {
        var cardRect = Widgets.Node(strip, "Stage" + stageIndex);
        // Each card takes an equal share of the strip: card 1 of 4 spans 0.25 to 0.5. The cast
        // keeps the division from being a whole-number one, which would give 0. StagePicker.Init
        // writes the same shares again from its own card count.
        cardRect.anchorMin = new Vector2((float)stageIndex / count, 0f);
        cardRect.anchorMax = new Vector2((float)(stageIndex + 1) / count, 1f);
        cardRect.sizeDelta = Vector2.Zero;
        var card = cardRect.GameObject.AddComponent<StageScript>();
        card.rTRN = cardRect;
        card.stageIndex = stageIndex;
        var audio = cardRect.GameObject.AddComponent<AudioSource>();
        audio.clip = GameSounds.Get("unlock");
        card.audioSource = audio;

        card.container = Widgets.Fill(cardRect.Transform, "Container");
        var body = Body(card.container.Transform);
        Band(card, body.Transform);
        StarsRow(card, body.Transform);
        Levels(card, body.Transform);
        // The lock comes last so that it covers the star row and the badges made before it.
        Lock(card, body.Transform);
        var party = body.GameObject.AddComponent<StarParty>();
        // StarsRow must have run by now, since it sets the star label that the party is tied to.
        party.rectTRN = card.starLabel!.rectTransform;
        party.parent = body.Transform;
        party.amount = 28;
        party.starSprite = UiIcons.Star;
        card.party = party;
        return card;
    }

    static Image Body(Transform container)
    {
        var body = Widgets.Panel(container, "Card", UiTheme.Panel, 72f);
        body.rectTransform.Anchor(new Vector2(0.5f, 0.5f), CardSize);
        body.shadowOffset = new Vector2(0f, -18f);
        body.lip = 14f;
        body.lipColor = new Color(0.55f, 0.68f, 0.85f, 1f);
        var fit = body.GameObject.AddComponent<FitToParent>();
        // FitToParent writes this size back on each update and shrinks the body through its scale.
        // In a 900 by 1200 container with the default margin of 30, the room is 840 by 1140, so
        // the scale is 840/900, about 0.93.
        fit.designSize = CardSize;
        return body;
    }

    static void Band(StageScript card, Transform body)
    {
        var band = Widgets.Panel(body, "Band", UiTheme.Blue, 56f, shadow: false).At(0.5f, 1f, CardSize.X - 44f, 330f, 0f, -22f);
        band.gloss = 0.14f;
        // The function picks the colour out of a stage record once there is one; the blue above is
        // only what the band is built with.
        card.tints.Add(new StageTint(band, s => s.color2, 0.08f));
        Widgets.Icon(band.Transform, "Flake", UiIcons.Snowflake, Color.white.WithAlpha(0.22f)).At(0f, 1f, 150f, 150f, 70f, -40f);
        Widgets.Icon(band.Transform, "Flake", UiIcons.Snowflake, Color.white.WithAlpha(0.16f)).At(1f, 0f, 110f, 110f, -60f, 50f);

        var pill = Widgets.Panel(band.Transform, "StagePill", UiTheme.Orange, 42f).At(0.5f, 1f, 320f, 84f, 0f, -34f);
        pill.lip = 6f;
        card.tints.Add(new StageTint(pill, s => s.color1));
        card.stageLabel = Widgets.Label(pill.Transform, "Stage", "", 46f, Color.white);
        card.stageLabel.rectTransform.Stretch(12f);

        card.titleLabel = Widgets.Label(band.Transform, "Title", "", 92f, Color.white).At(0.5f, 0f, CardSize.X - 120f, 130f, 0f, 56f);
        card.titleLabel.outlineWidth = 3f;
        card.titleLabel.outlineColor = new Color(0f, 0.05f, 0.2f, 0.35f);
    }

    static void StarsRow(StageScript card, Transform body)
    {
        var row = Widgets.Panel(body, "StarsRow", new Color(0.9f, 0.95f, 1f), 40f, shadow: false).At(0.5f, 1f, 560f, 92f, 0f, -378f);
        Widgets.Icon(row.Transform, "Star", UiIcons.Star, UiTheme.Gold).At(0f, 0.5f, 76f, 76f, 58f);
        card.starLabel = Widgets.InkLabel(row.Transform, "Stars", "", 48f);
        card.starLabel.rectTransform.Stretch(12f);
        card.starLabel.rectTransform.anchoredPosition = new Vector2(40f, 0f);
        // Replaces the even inset set by Stretch: the label becomes 440 by 68 inside the 560 by 92
        // row and moves 40 to the right, leaving the left end to the star.
        card.starLabel.rectTransform.sizeDelta = new Vector2(-120f, -24f);
    }

    /// <summary>Levels 1 to 5 on the top row, 6 to 10 below; button i holds level 10 − i.</summary>
    static void Levels(StageScript card, Transform body)
    {
        var grid = Widgets.Node(body, "Levels").At(0.5f, 0f, CardSize.X - 40f, 470f, 0f, 50f);
        // Rounds up, so an odd count puts the extra badge in the top row: 10 levels give 5 a row,
        // 11 would give 6 and 5.
        int perStage = GameGlobals.levelsPerStage, perRow = (perStage + 1) / 2;
        var slots = new LevelScript[perStage];
        for (int slot = 0; slot < perStage; slot++)
        {
            int col = slot % perRow, row = slot / perRow;
            // Centres the grid on its middle. With five a row, slot 0 lands at x -340, y 112.5,
            // and slot 7 (column 2, row 1) at x 0, y -112.5.
            float x = (col - (perRow - 1) / 2f) * BadgeStepX, y = (0.5f - row) * BadgeRowGap;
            slots[slot] = Badge(grid.Transform, slot + 1, x, y);
        }
        // Stored back to front, so with ten levels entry 0 is level 10 and entry 9 is level 1;
        // code that indexes card.levels has to count down.
        for (int i = 0; i < perStage; i++) card.levels.Add(slots[perStage - 1 - i]);
    }

    static LevelScript Badge(Transform grid, int number, float x, float y)
    {
        // Made before the badge so that it lies behind it and still shows when LevelScript.Hide
        // turns the badge's image off. It measures 144 by 154, like the body LevelBadges paints
        // between rows 26 and 180, whose centre is 3 below the picture's middle; hence the small
        // downward shift.
        Slot(grid, number, x, y);
        var image = Widgets.Node(grid, "Level" + number).At(0.5f, 0.5f, BadgeSize.X, BadgeSize.Y, x, y).GameObject.AddComponent<Image>();
        image.sprite = LevelBadges.Unlocked[0];
        var level = image.GameObject.AddComponent<LevelScript>();
        level.image = image;
        level.unlocked = LevelBadges.Unlocked;
        level.selected = LevelBadges.Selected;
        // NumberHeight counts from the top while anchors count from the bottom, so 0.4 becomes an
        // anchor of 0.6.
        level.label = Widgets.Label(image.Transform, "Number", "", 66f, Color.white)
            .At(0.5f, 1f - LevelBadges.NumberHeight, BadgeSize.X - 24f, 80f);
        level.label.outlineWidth = 2f;
        level.label.outlineColor = new Color(0f, 0.05f, 0.25f, 0.35f);
        image.GameObject.AddComponent<Button>().onClick += level.LevelTapped;
        return level;
    }

    /// <summary>The faint place a level's badge fills once the level is reached.</summary>
    static void Slot(Transform grid, int number, float x, float y)
    {
        // the painted badge's body leaves a margin at its sides and room for the crown above it
        var slot = Widgets.Panel(grid, "Slot" + number, new Color(0.87f, 0.91f, 0.97f), 34f, shadow: false)
            .At(0.5f, 0.5f, BadgeSize.X - 16f, BadgeSize.Y * 0.77f, x, y - BadgeSize.Y * 0.015f);
        // Keeps the empty slot from catching touches, so a drag that begins on it reaches what
        // lies behind.
        slot.raycastTarget = false;
        Widgets.Icon(slot.Transform, "Padlock", UiIcons.Lock, new Color(0.66f, 0.73f, 0.85f)).At(0.5f, 0.5f, 64f, 64f);
    }

    static void Lock(StageScript card, Transform body)
    {
        var cover = Widgets.Panel(body, "Lock", new Color(0.06f, 0.11f, 0.26f, 0.8f), 72f, shadow: false);
        // the band with the stage's name stays readable above the cover
        const float band = 360f;
        cover.rectTransform.Stretch();
        // The cover is 360 shorter than the card, 720 of 1080, and moving it down by half of that,
        // 180, brings its lower edge back to the card's and leaves the whole gap at the top.
        cover.rectTransform.sizeDelta = new Vector2(0f, -band);
        cover.rectTransform.anchoredPosition = new Vector2(0f, -band / 2f);
        Widgets.Icon(cover.Transform, "Ring", UiIcons.Circle, Color.white.WithAlpha(0.14f)).At(0.5f, 0.5f, 300f, 300f, 0f, 60f);
        Widgets.Icon(cover.Transform, "Padlock", UiIcons.Lock, Color.white).At(0.5f, 0.5f, 180f, 180f, 0f, 60f);
        Widgets.Label(cover.Transform, "Locked", Texts.Upper("Locked"), 64f, Color.white).At(0.5f, 0.5f, 700f, 90f, 0f, -160f);
        // The icons and the text are children of the cover, so switching this one object off, as
        // StagePicker.OnDisable does, removes the whole lock.
        card.lockImage = cover.GameObject;
    }
}
