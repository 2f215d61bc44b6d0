/*
 * Tests the card that follows the finger over the pitch: its tilt, where it starts, which slot
 * takes it and when its faces appear. CameraAboveThePitch prepares cards, stadium and camera, and
 * tests that read CardsStore call it before anything else. A drag is then played in a fixed order:
 * move the pointer, press, step until InputFeed is drained, open the DraggableLineUpCard, and
 * release at the end. The press has to be taken in before the card opens, since the card expects a
 * finger that is already down.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.CardSelector;
using Velmora.CorePlatform.Cards.Conflicts;
using Velmora.CorePlatform.Cards.Drag;
using Velmora.CorePlatform.Cards.Ingestion;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.Stadium;

namespace Velmora.Game.Tests;

public sealed class DraggedCardTests : ServiceBackedTest
{
    // The pose that a card picked up over the pitch starts from.
    private static readonly Vector3 PickedAngles = new(90f, 0f, 0f);

    [Fact]
    public void TheTiltAddsToTheStartAnglesFromTheMoveOverTheGroundAndSettlesBack()
    {
        var card = new SceneObject("Card");
        card.Transform.LocalEulerAngles = PickedAngles;
        var rotator = card.AddComponent<DragRotator>();
        // Reset follows the setting of the pose, as the tilt is expected on top of these angles.
        rotator.Reset();

        card.Transform.Position += new Vector3(1f, 0f, 2f);
        Step();
        var (pitch, roll) = rotator.Degrees;
        Assert.True(pitch > 0f && roll < 0f, $"pitch {pitch}, roll {roll}");
        // Roll is added to the Y angle, not to Z.
        AssertTurnedBy(PickedAngles + new Vector3(pitch, roll, 0f), card.Transform.LocalRotation);

        // Moves below a hundredth of a unit a frame push nothing, and the card comes to rest as it started.
        for (var frame = 0; frame < 90; frame++)
        {
            // The move over the ground is 0.005 × √2, about 0.0071 units a frame, and so stays
            // under the threshold.
            card.Transform.Position += new Vector3(0.005f, 0f, 0.005f);
            Step();
        }

        Assert.InRange(MathF.Max(MathF.Abs(rotator.Degrees.Pitch), MathF.Abs(rotator.Degrees.Roll)), 0f, 0.01f);
        AssertTurnedBy(PickedAngles, card.Transform.LocalRotation);
    }

    [Fact]
    public void ADropGoesToTheSlotEnteredLastAndOnlyWithoutOneToTheSlotUnderThePointer()
    {
        var camera = CameraAboveThePitch();
        camera.Transform.Rotation = Rotations.Euler(PickedAngles);
        var (left, right) = (NewSlot(-1.5f), NewSlot(1.5f));
        var alignment = new SceneObject("Alignment").Transform;
        alignment.Rotation = Rotations.Euler(PickedAngles);
        // Turns world points into pointer positions through the camera, so the cases do not depend
        // on the screen's size.
        Vector2 Over(Vector3 point) => camera.WorldToScreenPoint(point).XY();
        // Three units along Z from the row of slots, far enough to touch neither.
        var beside = Over(new Vector3(0f, 0f, 3f));

        (Vector2 PickedAt, Vector2 LetGoAt, CardSlot? Target)[] cases =
        [
            (Over(left.Transform.Position), Over(right.Transform.Position), left),
            (beside, Over(right.Transform.Position), right),
            (beside, beside, null),
        ];
        // In the first case the card enters the left slot where it is picked up, and keeps it
        // although the finger lifts over the right one. In the second it has entered none, so the
        // slot under the pointer counts. In the third there is neither, and the target is null.
        Assert.All(cases, test =>
        {
            InputFeed.MovePointer(test.PickedAt);
            InputFeed.Press();
            StepUntil(() => InputFeed.IsDrained);
            var dragged = AbstractController.Open<DraggableLineUpCard>(
                LineUpDefines.DRAGGABLE_CARD,
                args: new DraggableLineUpCard.Args(0, new(CardsStore.AllCards["C0116"], CardConflictType.None), alignment));
            (FilteredSelectorCardDefinition, CardSlot?)? dropped = null;
            // Subscribed before the release, or the drop would go unseen.
            dragged.OnLineUpCardDragEnded += drop => dropped = drop;
            // Frames for the contact with the slot under the starting point to register before the
            // flick.
            Step(5);

            // A flick: the finger reaches the other point and lifts in one frame, before any contact there.
            InputFeed.MovePointer(test.LetGoAt);
            InputFeed.Release();
            StepUntil(() => dropped is not null);
            Assert.Same(test.Target, dropped!.Value.Item2);
            Step();
        });
    }

    [Fact]
    public void APickedUpCardStartsOverTheGroundPointUnderTheFingerAtTheHeightItWasMadeAt()
    {
        var camera = CameraAboveThePitch();
        camera.Transform.Rotation = Rotations.Euler(PickedAngles);
        var alignment = new SceneObject("Alignment").Transform;
        alignment.Rotation = Rotations.Euler(PickedAngles);
        InputFeed.MovePointer(camera.WorldToScreenPoint(new Vector3(2f, 0f, 1f)).XY());
        InputFeed.Press();
        StepUntil(() => InputFeed.IsDrained);

        // Made on the ground, so the ground point under the finger; then raised over the drop plane, from where it
        // closes on the finger as it follows it.
        var dragged = AbstractController.Open<DraggableLineUpCard>(
            LineUpDefines.DRAGGABLE_CARD,
            args: new DraggableLineUpCard.Args(0, new(CardsStore.AllCards["C0116"], CardConflictType.None), alignment));
        var start = dragged.Transform.Position;
        // The finger points at (2, 0, 1) on the ground, so X and Z must come back unchanged; only
        // the height differs, raised to 0.8. No frame has been stepped since opening, so the card
        // has not begun to follow the finger.
        Assert.Equal(2f, start.X, 0.01f);
        Assert.Equal(1f, start.Z, 0.01f);
        Assert.Equal(0.8f, start.Y, 0.001f);
        InputFeed.Release();
        Step(3);
    }

    [Fact]
    public void APickedUpCardShowsItsFacesOnlyOnceBothHaveLoaded()
    {
        CameraAboveThePitch();
        var card = CardsStore.AllCards["C0116"];
        // Loads the front alone, to open the card with one face ready and the other missing.
        var front = card.LoadFrontTextureAsync();
        StepUntil(() => front.IsCompleted);
        Assert.Null(card.CardBackTexture);
        InputFeed.Press();
        StepUntil(() => InputFeed.IsDrained);

        var dragged = AbstractController.Open<DraggableLineUpCard>(
            LineUpDefines.DRAGGABLE_CARD,
            args: new DraggableLineUpCard.Args(0, new(card, CardConflictType.None), new SceneObject("Alignment").Transform));
        var templateFront = dragged.cardFront.Material.Texture;
        // The front was ready at opening, yet the template's picture must still show.
        Assert.NotSame(card.CardFrontTexture, templateFront);

        StepUntil(() => card.CardBackTexture is not null);
        // The back's arrival in the definition comes first; the dragged card gets a further frame
        // to put both faces on.
        Step();
        Assert.Same(card.CardFrontTexture, dragged.cardFront.Material.Texture);
        Assert.Same(card.CardBackTexture, dragged.cardBack.Material.Texture);
        InputFeed.Release();
        Step(3);
    }

    [Fact]
    public void APickedUpCardWhosePicturesFailToLoadKeepsTheTemplatesFaces()
    {
        CameraAboveThePitch();

        // The front is there and already held, as a picker's tile holds it; the back of an unknown club is not.
        var known = CardsStore.AllCards["C0116"].CardData;
        // Type, position and id are those of a real card, so the front is found; only the club,
        // and with it the back, is unknown.
        var card = new PlayerCardDefinition(new CardData(known.CardTypeID, known.Position) { ID = known.ID, ClubId = "Nowhere" });
        var front = card.LoadFrontTextureAsync();
        StepUntil(() => front.IsCompleted);
        Assert.NotNull(card.CardFrontTexture);
        var both = card.LoadTexturesAsync();
        // Waiting on IsCompleted does not throw, so the failure can be checked as a result.
        StepUntil(() => both.IsCompleted);
        Assert.True(both.IsFaulted);
        InputFeed.Press();
        StepUntil(() => InputFeed.IsDrained);

        var dragged = AbstractController.Open<DraggableLineUpCard>(
            LineUpDefines.DRAGGABLE_CARD,
            args: new DraggableLineUpCard.Args(0, new(card, CardConflictType.None), new SceneObject("Alignment").Transform));
        // Sets the card a second time, now autographed, to show that this path also leaves the
        // template's faces on when loading fails.
        var shown = dragged.SetCardDefinition(card, isAutographed: true);
        StepUntil(() => shown.IsCompleted);
        Step();
        // Not the card's own front, although that one is loaded, and not blank either.
        Assert.NotSame(card.CardFrontTexture, dragged.cardFront.Material.Texture);
        Assert.NotNull(dragged.cardFront.Material.Texture);
        InputFeed.Release();
        Step(3);
    }

    // The cards in English and the stadium, its camera eight units above the centre spot.
    private static Camera CameraAboveThePitch()
    {
        SynchronizeCardsInEnglish();
        var stadium = Assets.GetTemplate(Scenes.PathPrefix + StadiumScene.Name).Instantiate<StadiumSceneBridge>(parent: null);
        var camera = stadium.StadiumCamera.Camera;
        camera.Transform.Position = new Vector3(0f, 8f, 0f);
        return camera;
    }

    /// <summary>
    /// Holds a different card from the dragged C0116, and lies flat on the ground at the given X,
    /// facing the way the dragged card does.
    /// </summary>
    private static CardSlot NewSlot(float x)
    {
        var card = CardsStore.AllCards["C0115"];
        var slot = AbstractController.Open<CardSlot>(
            LineUpDefines.CARD_SLOT, args: new CardSlot.Args(0, card.Classification, card.Role, null, card, null));
        slot.Transform.Position = new Vector3(x, 0f, 0f);
        slot.Transform.Rotation = Rotations.Euler(PickedAngles);
        return slot;
    }

    private static void AssertTurnedBy(Vector3 angles, Quaternion rotation)
    {
        // The angle between two rotations is 2·acos(|dot|). Abs is needed because q and -q are the
        // same rotation: a dot of -1 gives 0 degrees, not 360. Min keeps a dot rounded to just
        // above 1 from turning into NaN, which would fail the check. Comparing the Euler angles
        // directly would not do, as at a pitch of 90 degrees several triples describe one
        // rotation.
        var apart = 2.0 * Math.Acos(Math.Min(1.0, Math.Abs(Quaternion.Dot(Rotations.Euler(angles), rotation))));
        Assert.True(apart * Maths.RadiansToDegrees < 0.1, $"{rotation.ToEuler()} is not {angles}");
    }
}
