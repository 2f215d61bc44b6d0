/*
 * Builds animation groups as a chain: a call makes one child, adds it to the group and hands the
 * same group back. Steps for a transform, graphic, canvas group or renderer forward to the method
 * of the same name on the target and go through Append; inner groups go through Nest. Children are
 * made while the chain is built, and play when the group does. Order matters, as a
 * SequencedAnimation plays steps as appended while a ParalleledAnimation starts the last one
 * first. An omitted easing travels on as null, which TimedAnimation takes as linear.
 */
using Velmora.Engine.UI;

namespace PLENK.Tween.Extensions;

/// <summary>Steps of a group. Each appends one child and returns the group, so that a whole sequence is one chain.</summary>
public static class AnimationCollectionExtensions
{
    /// <summary>The duration must be above zero.</summary>
    public static TGroup Wait<TGroup>(this TGroup group, float duration) where TGroup : AnimationCollection =>
        group.Append(new WaitAnimation(duration));

    /// <summary>
    /// The action runs when the step is reached, and again on each further pass if the group loops.
    /// It takes no time, so a sequence goes on to the next step within the same call. A null action
    /// throws here, while the chain is built.
    /// </summary>
    public static TGroup Invoke<TGroup>(this TGroup group, Action action) where TGroup : AnimationCollection =>
        group.Append(new FunctionCallAnimation(action));

    /// <summary>
    /// The target is used only when the step plays. FunctionCallAnimation is valid whatever happens
    /// to the target, so the group does not drop this step if the object has been destroyed by
    /// then. In a parallel group, an Activate appended after a fade runs before that fade starts.
    /// </summary>
    public static TGroup Activate<TGroup>(this TGroup group, SceneObject target, bool value = true)
        where TGroup : AnimationCollection =>
        group.Invoke(() => target.SetActive(value));

    /// <summary>
    /// Like Activate, this captures the target and touches it when the step plays, but it switches
    /// a single component and leaves its scene object's active state alone.
    /// </summary>
    public static TGroup Enable<TGroup>(this TGroup group, Component target, bool value = true)
        where TGroup : AnimationCollection =>
        group.Invoke(() => target.Enabled = value);

    /// <summary>
    /// The callback has to capture whatever it changes; the overload with a target has it passed in
    /// instead. With the defaults the range is 0 to 1 over one second.
    /// </summary>
    public static TGroup Custom<TGroup>(
        this TGroup group, Action<float> customUpdate, float from = 0f, float to = 1f, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(new CustomAnimation(customUpdate, from, to, duration, easingFunction));

    /// <summary>
    /// Because the target is handed to the callback, the lambda can be static and need not capture
    /// anything. T has no constraint, so the target may be any type.
    /// </summary>
    public static TGroup Custom<TGroup, T>(
        this TGroup group, T target, Action<T, float> customUpdate, float from = 0f, float to = 1f, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(new CustomAnimation<T>(target, customUpdate, from, to, duration, easingFunction));

    /// <summary>Appends a sequence for the callback to fill, and returns the outer group.</summary>
    public static TGroup Sequence<TGroup>(this TGroup group, Action<SequencedAnimation> configure)
        where TGroup : AnimationCollection =>
        group.Nest(new SequencedAnimation(), configure);

    /// <summary>Appends a parallel group for the callback to fill, and returns the outer group.</summary>
    public static TGroup Parallel<TGroup>(this TGroup group, Action<ParalleledAnimation> configure)
        where TGroup : AnimationCollection =>
        group.Nest(new ParalleledAnimation(), configure);

    /// <summary>
    /// Both ends are given, so the movement does not depend on where the target stands when the
    /// step is reached.
    /// </summary>
    public static TGroup Move<TGroup>(
        this TGroup group, Transform target, Vector3 from, Vector3 to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.Move(from, to, duration, easingFunction));

    /// <summary>
    /// Forwards to target.MoveLocal. Use it or Move according to the space in which from and to
    /// were measured; the numbers are passed on unconverted.
    /// </summary>
    public static TGroup MoveLocal<TGroup>(
        this TGroup group, Transform target, Vector3 from, Vector3 to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.MoveLocal(from, to, duration, easingFunction));

    /// <summary>
    /// The default for useLocalPosition is false here, but true in MoveAnimation's own constructor,
    /// so replacing one with the other without naming the argument changes the space. The call to
    /// target.MoveTo is made while the chain is built, not when the step is reached.
    /// </summary>
    public static TGroup MoveTo<TGroup>(
        this TGroup group, Transform target, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null,
        bool useLocalPosition = false)
        where TGroup : AnimationCollection =>
        group.Append(target.MoveTo(to, duration, easingFunction, useLocalPosition));

    /// <summary>
    /// Takes a distance instead of a destination, and like MoveTo calls the target's method while
    /// the chain is built.
    /// </summary>
    public static TGroup MoveRelative<TGroup>(
        this TGroup group, Transform target, Vector3 offset, float duration = 1f, Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.MoveRelative(offset, duration, easingFunction));

    /// <summary>
    /// The ends are Euler angles, which RotateAnimation mixes as numbers: from 0 to 720 on one axis
    /// is two full turns. Choose this overload over the quaternion one when the number of turns
    /// matters.
    /// </summary>
    public static TGroup Rotate<TGroup>(
        this TGroup group, Transform target, Vector3 from, Vector3 to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.Rotate(from, to, duration, easingFunction));

    /// <summary>
    /// A quaternion holds an orientation and no count of turns, so ends of 0 and 360 degrees give
    /// no movement.
    /// </summary>
    public static TGroup Rotate<TGroup>(
        this TGroup group, Transform target, Quaternion from, Quaternion to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.Rotate(from, to, duration, easingFunction));

    /// <summary>
    /// Forwards Euler angles to target.RotateLocal; they must be measured in the parent's space, as
    /// nothing is converted here.
    /// </summary>
    public static TGroup RotateLocal<TGroup>(
        this TGroup group, Transform target, Vector3 from, Vector3 to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.RotateLocal(from, to, duration, easingFunction));

    public static TGroup RotateLocal<TGroup>(
        this TGroup group, Transform target, Quaternion from, Quaternion to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.RotateLocal(from, to, duration, easingFunction));

    /// <summary>
    /// The default for useLocalRotation is false here, but true in both constructors of
    /// RotateAnimation, so pass it by name when moving code between the two.
    /// </summary>
    public static TGroup RotateTo<TGroup>(
        this TGroup group, Transform target, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null,
        bool useLocalRotation = false)
        where TGroup : AnimationCollection =>
        group.Append(target.RotateTo(to, duration, easingFunction, useLocalRotation));

    /// <summary>
    /// Shares the default of the Euler overload, false for useLocalRotation, so switching between
    /// the two forms of angle does not change the space.
    /// </summary>
    public static TGroup RotateTo<TGroup>(
        this TGroup group, Transform target, Quaternion to, float duration = 1f, Func<float, float>? easingFunction = null,
        bool useLocalRotation = false)
        where TGroup : AnimationCollection =>
        group.Append(target.RotateTo(to, duration, easingFunction, useLocalRotation));

    /// <summary>
    /// The offset is in Euler angles; there is no quaternion form of this step.
    /// </summary>
    public static TGroup RotateRelative<TGroup>(
        this TGroup group, Transform target, Vector3 offset, float duration = 1f, Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.RotateRelative(offset, duration, easingFunction));

    /// <summary>
    /// Takes one number per end in place of a vector. For ends that differ by axis, use the Vector3
    /// overload.
    /// </summary>
    public static TGroup Scale<TGroup>(
        this TGroup group, Transform target, float from, float to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.Scale(from, to, duration, easingFunction));

    public static TGroup Scale<TGroup>(
        this TGroup group, Transform target, Vector3 from, Vector3 to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.Scale(from, to, duration, easingFunction));

    /// <summary>
    /// Needs no start value, and target.ScaleTo is called while the chain is built. Where earlier
    /// steps of the same chain also scale the target, Scale with both ends leaves no doubt about
    /// the start.
    /// </summary>
    public static TGroup ScaleTo<TGroup>(
        this TGroup group, Transform target, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.ScaleTo(to, duration, easingFunction));

    public static TGroup ScaleTo<TGroup>(
        this TGroup group, Transform target, float to, float duration = 1f, Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.ScaleTo(to, duration, easingFunction));

    /// <summary>
    /// Takes a range for a single axis. Unlike ScaleTo it needs the start value as well, and there
    /// is no ScaleTo form for one axis.
    /// </summary>
    public static TGroup ScaleX<TGroup>(
        this TGroup group, Transform target, float from, float to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.ScaleX(from, to, duration, easingFunction));

    public static TGroup ScaleY<TGroup>(
        this TGroup group, Transform target, float from, float to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.ScaleY(from, to, duration, easingFunction));

    public static TGroup ScaleZ<TGroup>(
        this TGroup group, Transform target, float from, float to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.ScaleZ(from, to, duration, easingFunction));

    /// <summary>
    /// For interface elements, whose positions are offsets from an anchor. Move and its relatives
    /// take a plain Transform and write other properties, so the two sets of numbers are not
    /// interchangeable.
    /// </summary>
    public static TGroup MoveAnchor<TGroup>(
        this TGroup group, RectTransform target, Vector3 from, Vector3 to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.MoveAnchor(from, to, duration, easingFunction));

    public static TGroup MoveAnchorTo<TGroup>(
        this TGroup group, RectTransform target, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.MoveAnchorTo(to, duration, easingFunction));

    /// <summary>
    /// The offset is a Vector3; this step has no Vector2 form, unlike MoveAnchor and MoveAnchorTo.
    /// </summary>
    public static TGroup MoveAnchorRelative<TGroup>(
        this TGroup group, RectTransform target, Vector3 offset, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.MoveAnchorRelative(offset, duration, easingFunction));

    /// <summary>
    /// Saves the caller a depth value when the movement is flat; use the Vector3 overload to set
    /// depth.
    /// </summary>
    public static TGroup MoveAnchor<TGroup>(
        this TGroup group, RectTransform target, Vector2 from, Vector2 to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.MoveAnchor(from, to, duration, easingFunction));

    public static TGroup MoveAnchorTo<TGroup>(
        this TGroup group, RectTransform target, Vector2 to, float duration = 1f, Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.MoveAnchorTo(to, duration, easingFunction));

    /// <summary>
    /// Fades this one graphic through its colour's alpha. Fading several together is the work of
    /// the CanvasGroup overload.
    /// </summary>
    public static TGroup Fade<TGroup>(
        this TGroup group, Graphic target, float from, float to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.Fade(from, to, duration, easingFunction));

    /// <summary>
    /// The only FadeTo among these steps: a canvas group or a renderer has to be given its start
    /// value through Fade.
    /// </summary>
    public static TGroup FadeTo<TGroup>(
        this TGroup group, Graphic target, float to, float duration = 1f, Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.FadeTo(to, duration, easingFunction));

    /// <summary>
    /// Sets a single alpha on the group and leaves the colours of the graphics in it unchanged, so
    /// their own alphas are still there afterwards.
    /// </summary>
    public static TGroup Fade<TGroup>(
        this TGroup group, CanvasGroup target, float from, float to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.Fade(from, to, duration, easingFunction));

    /// <summary>
    /// Colours include alpha, and the ends are mixed in all four channels. Running it beside a Fade
    /// on the same graphic makes both write alpha, and the later write in a frame wins.
    /// </summary>
    public static TGroup ColorFade<TGroup>(
        this TGroup group, Graphic target, Color from, Color to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.ColorFade(from, to, duration, easingFunction));

    public static TGroup ColorFadeTo<TGroup>(
        this TGroup group, Graphic target, Color to, float duration = 1f, Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.ColorFadeTo(to, duration, easingFunction));

    /// <summary>
    /// Changes the renderer's material, where the Graphic overload changes a colour on the graphic
    /// itself. Renderers have no ColorFadeTo step.
    /// </summary>
    public static TGroup ColorFade<TGroup>(
        this TGroup group, Renderer target, Color from, Color to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.ColorFade(from, to, duration, easingFunction));

    public static TGroup Fade<TGroup>(
        this TGroup group, Renderer target, float from, float to, float duration = 1f,
        Func<float, float>? easingFunction = null)
        where TGroup : AnimationCollection =>
        group.Append(target.Fade(from, to, duration, easingFunction));

    /// <summary>
    /// The type parameter keeps the group's own type through the chain, so a SequencedAnimation is
    /// still one after any number of steps. The group is changed in place and not copied, so
    /// ignoring the result loses nothing.
    /// </summary>
    private static TGroup Append<TGroup>(this TGroup group, AbstractAnimation step) where TGroup : AnimationCollection
    {
        group.Add(step);
        return group;
    }

    // The inner group is appended first so that it has the outer one's driver to pass on to its own children.
    private static TGroup Nest<TGroup, TInner>(this TGroup group, TInner inner, Action<TInner> configure)
        where TGroup : AnimationCollection
        where TInner : AnimationCollection
    {
        group.Add(inner);
        // Runs at once, so the inner group has its children before the next step of the outer
        // chain is appended. If the callback throws, the inner group stays in the outer one with
        // the children added so far.
        configure(inner);
        return group;
    }
}
