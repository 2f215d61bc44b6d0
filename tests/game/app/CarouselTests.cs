/*
 * Drives a recycling carousel built in code, by snapping, pointer and direct scrolling, and checks
 * which object ends up selected and which data the views show. The objects are the numbers from
 * zero up, so an index and its data are the same value. Each test calls Show first, which fills
 * the shared fields that the assertions read.
 */
using Velmora.CorePlatform.UserInterface;
using Velmora.Engine.UI;
using Velmora.Kit;
using static Velmora.Kit.Ui;

namespace Velmora.Game.Tests;

public sealed class CarouselTests : InputTest
{
    private RecyclingCarousel carousel = null!;
    private AbstractScroller scroller = null!;
    private object? selected;

    /// <summary>
    /// The scroll position falls as the index rises. From object 0 of 20, object 18 is two places
    /// back and costs +2 rather than -18, while object 9 lies ahead and costs -9.
    /// </summary>
    [Theory]
    [InlineData(20, 7, 18, 2)]
    [InlineData(20, 7, 9, -9)]
    [InlineData(3, 7, 2, 1)]
    [InlineData(5, 1, 1, -1)]
    public void SnappingGoesTheShorterWayAndKeepsTheDataInOrder(int objects, int views, int target, int steps)
    {
        Show(objects, views);
        var start = scroller.ScrollPosition;

        Assert.True(carousel.SnapToObjectWhere(data => data.Equals(target)));
        // The selection is announced when the snap begins, before any frame has moved the views.
        Assert.Equal(target, selected);
        StepSeconds(3f);

        Assert.Equal(start + steps, scroller.ScrollPosition);
        Assert.Equal(target, selected);
        var shown = carousel.GetComponentsInChildren<RecyclingCarouselElement>().OrderBy(view => view.Transform.Position.X);
        // The views are centred on the target and wrap round. For target 2 with 7 views of 20
        // objects the range starts at 2 - 3 + 20 = 19, giving 19, 0, 1, 2, 3, 4, 5; adding the
        // object count keeps the remainder from going negative.
        Assert.Equal(
            Enumerable.Range(target - views / 2 + objects, views).Select(index => (object)(index % objects)),
            shown.Select(view => view.Data));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-600f)]
    public void AClickOrAFlingEndsSettledOnAWholePosition(float distance)
    {
        Show(objects: 20, views: 7);

        PressAt(Screen.Size / 2f);
        MoveBy(new Vector2(distance, 0f));
        Release();
        StepSeconds(5f);

        Assert.True(carousel.GetScrollerSettled());
        Assert.Equal(MathF.Round(scroller.ScrollPosition), scroller.ScrollPosition);
        // A press without movement leaves object 0 selected, and the 600 pixel drag must end on
        // another one.
        Assert.Equal(distance == 0f, selected!.Equals(0));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void ASnapThatIsCalledOffEndsWithTheRestingObjectSelected(int promised)
    {
        Show(objects: 20, views: 7);

        carousel.SnapToObjectWhere(data => data.Equals(promised));
        carousel.SnapToObjectWhere(data => data.Equals(0));
        StepSeconds(3f);

        Assert.Equal(0, selected);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void HalfwayBetweenTwoObjectsEveryViewStillHasAPlace(int views)
    {
        Show(objects: 20, views);

        scroller.IncrementScrollPosition(0.5f);

        // There are more objects than views, so a view that lost its place or doubled another
        // would lower the distinct count.
        Assert.Equal(views, carousel.GetComponentsInChildren<RecyclingCarouselElement>().DistinctBy(view => view.Data).Count());
    }

    /// <summary>
    /// The child order is the drawing order. Around object 0 the distances run 3, 3, 2, 2, 1, 1, 0,
    /// so the selected object comes last and lies on top.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 3, 17, 18, 2, 19, 1, 0 })]
    [InlineData(2, new[] { 5, 19, 4, 0, 1, 3, 2 })]
    public void TheViewsAreDrawnFromTheFarthestToTheNearest(int target, int[] backToFront)
    {
        Show(objects: 20, views: 7);

        carousel.SnapToObjectWhere(data => data.Equals(target));
        StepSeconds(3f);

        Assert.Equal(backToFront, carousel.GetComponentsInChildren<RecyclingCarouselElement>().Select(view => (int)view.Data!));
    }

    private void Show(int objects, int views)
    {
        carousel = Template.Of<RecyclingCarousel>(view =>
        {
            (view.layoutType, view.elementSpacing, view.numberOfElements) =
                (RecyclingCarousel.CarouselLayoutType.Linear, 1f, views);
            view.elementTemplate = Template.Of<RecyclingCarouselElement>(_ => Box().Sized(100f, 100f));
            return Overlay(HitArea().As(out view.contentRoot).As(out view.carouselSizeRect), Box().As(out view.focalPoint))
                .With(out scroller);
        }).Instantiate<RecyclingCarousel>(parent: null);
        // The listener is attached before Initialize so that the initial selection is recorded
        // too.
        carousel.OnElementSelected += element => selected = element.Data;
        carousel.Initialize(null, new RecyclingCarousel.Args([.. Enumerable.Range(0, objects).Cast<object>()]));
        Step();
    }
}
