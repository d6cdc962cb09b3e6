/*
 * Offers the factory methods from which callers put tween actions together. Each returns a
 * TWAction and touches no target; nothing plays until the action goes to RunTween or RunTweenX,
 * alone or inside a Sequence. Shorter overloads fill in the missing numbers and hand on to fuller
 * ones, so a change to a fuller one reaches them too. Where an ease can be given it is linear by
 * default; the Bezier, timing and callback methods take none.
 */
namespace Master;

// A "To" action ends on its value; a "By" action adds its value to where the target starts.
public static partial class tw
{
    public static TWAction MoveTo(float duration, float x, float y, Ease ease = Ease.Linear) =>
        MoveTo(duration, new Vector2(x, y), ease);

    /// <summary>
    /// The 0 only fills the third slot: isMoveZ is false, which tells the action to leave z out.
    /// Passing (5, 6) gives the vector (5, 6, 0) with z switched off.
    /// </summary>
    public static TWAction MoveTo(float duration, Vector2 pos, Ease ease = Ease.Linear) =>
        new TWMoveTo(duration, new(pos, 0), isMoveZ: false, ease);

    /// <summary>
    /// With z given, even as 0, isMoveZ is true, so MoveTo(1, 5, 6, 0) is not the same action as
    /// MoveTo(1, 5, 6).
    /// </summary>
    public static TWAction MoveTo(float duration, float x, float y, float z, Ease ease = Ease.Linear) =>
        new TWMoveTo(duration, new(x, y, z), isMoveZ: true, ease);

    /// <summary>
    /// The single-axis forms carry one number and the axis it belongs to, so two of them for
    /// different axes can have their own durations and eases.
    /// </summary>
    public static TWAction MoveToX(float duration, float value, Ease ease = Ease.Linear) =>
        new TWMoveAxisTo(duration, value, Axis.X, ease);

    public static TWAction MoveToY(float duration, float value, Ease ease = Ease.Linear) =>
        new TWMoveAxisTo(duration, value, Axis.Y, ease);

    public static TWAction MoveToZ(float duration, float value, Ease ease = Ease.Linear) =>
        new TWMoveAxisTo(duration, value, Axis.Z, ease);

    public static TWAction MoveBy(float duration, float x, float y, Ease ease = Ease.Linear) =>
        MoveBy(duration, new Vector2(x, y), ease);

    /// <summary>
    /// As in the flat MoveTo, z is switched off by the flag and the 0 is a filler.
    /// </summary>
    public static TWAction MoveBy(float duration, Vector2 pos, Ease ease = Ease.Linear) =>
        new TWMoveBy(duration, new(pos, 0), isMoveZ: false, ease);

    public static TWAction MoveBy(float duration, float x, float y, float z, Ease ease = Ease.Linear) =>
        new TWMoveBy(duration, new(x, y, z), isMoveZ: true, ease);

    public static TWAction MoveByX(float duration, float value, Ease ease = Ease.Linear) =>
        new TWMoveAxisBy(duration, value, Axis.X, ease);

    public static TWAction MoveByY(float duration, float value, Ease ease = Ease.Linear) =>
        new TWMoveAxisBy(duration, value, Axis.Y, ease);

    public static TWAction MoveByZ(float duration, float value, Ease ease = Ease.Linear) =>
        new TWMoveAxisBy(duration, value, Axis.Z, ease);

    /// <summary>
    /// One number serves for all three axes, z included: ScaleTo(1, 2) asks for (2, 2, 2), while
    /// ScaleTo(1, 2, 2) asks for (2, 2, 1).
    /// </summary>
    public static TWAction ScaleTo(float duration, float scale, Ease ease = Ease.Linear) =>
        ScaleTo(duration, scale, scale, scale, ease);

    public static TWAction ScaleTo(float duration, float scaleX, float scaleY, Ease ease = Ease.Linear) =>
        ScaleTo(duration, new Vector2(scaleX, scaleY), ease);

    /// <summary>
    /// Unlike the flat MoveTo, this one does drive z, to 1, because it goes through the overload
    /// that sets isScaleZ. A target with another z scale is therefore brought to 1.
    /// </summary>
    public static TWAction ScaleTo(float duration, Vector2 scale, Ease ease = Ease.Linear) =>
        ScaleTo(duration, scale.X, scale.Y, 1, ease);

    public static TWAction ScaleTo(float duration, float scaleX, float scaleY, float scaleZ, Ease ease = Ease.Linear) =>
        new TWScaleTo(duration, new(scaleX, scaleY, scaleZ), isScaleZ: true, ease);

    /// <summary>
    /// The same amount goes to x, y and z, so z changes here, whereas the two-number form leaves it
    /// out.
    /// </summary>
    public static TWAction ScaleBy(float duration, float scale, Ease ease = Ease.Linear) =>
        ScaleBy(duration, scale, scale, scale, ease);

    public static TWAction ScaleBy(float duration, float scaleX, float scaleY, Ease ease = Ease.Linear) =>
        ScaleBy(duration, new Vector2(scaleX, scaleY), ease);

    /// <summary>
    /// Here z is left out by the flag, in contrast to the flat ScaleTo, which sends z to 1.
    /// </summary>
    public static TWAction ScaleBy(float duration, Vector2 scale, Ease ease = Ease.Linear) =>
        new TWScaleBy(duration, new(scale, 0), isScaleZ: false, ease);

    public static TWAction ScaleBy(float duration, float scaleX, float scaleY, float scaleZ, Ease ease = Ease.Linear) =>
        new TWScaleBy(duration, new(scaleX, scaleY, scaleZ), isScaleZ: true, ease);

    /// <summary>
    /// RotateTo and RotateBy name no axis and have action types of their own, separate from those
    /// behind the X, Y and Z forms below.
    /// </summary>
    public static TWAction RotateTo(float duration, float rotation, Ease ease = Ease.Linear) =>
        new TWRotateTo(duration, rotation, ease);

    public static TWAction RotateBy(float duration, float rotation, Ease ease = Ease.Linear) =>
        new TWRotateBy(duration, rotation, ease);

    public static TWAction RotateXTo(float duration, float rotation, Ease ease = Ease.Linear) =>
        new TWRotateXTo(duration, rotation, ease);

    public static TWAction RotateXBy(float duration, float rotation, Ease ease = Ease.Linear) =>
        new TWRotateXBy(duration, rotation, ease);

    public static TWAction RotateYTo(float duration, float rotation, Ease ease = Ease.Linear) =>
        new TWRotateYTo(duration, rotation, ease);

    public static TWAction RotateYBy(float duration, float rotation, Ease ease = Ease.Linear) =>
        new TWRotateYBy(duration, rotation, ease);

    public static TWAction RotateZTo(float duration, float rotation, Ease ease = Ease.Linear) =>
        new TWRotateZTo(duration, rotation, ease);

    public static TWAction RotateZBy(float duration, float rotation, Ease ease = Ease.Linear) =>
        new TWRotateZBy(duration, rotation, ease);

    public static TWAction AlphaTo(float duration, float alpha, Ease ease = Ease.Linear) =>
        new TWAlphaTo(duration, alpha, ease);

    public static TWAction Shake(float duration, float strength, Ease ease = Ease.Linear) =>
        new TWShake(duration, strength, ease);

    /// <summary>A curve whose control points lie at shares of the line's length along it and off to one side.</summary>
    public static TWAction BezierFromTo(
        float duration,
        float fromX,
        float fromY,
        float tox,
        float toy,
        float length1,
        float height1,
        float length2,
        float height2,
        int dir
    ) =>
        new TWBezierFromTo(
            duration,
            new(fromX, fromY, 0),
            new(tox, toy, 0),
            new(length1, height1, length2, height2),
            dir
        );

    /// <summary>
    /// Takes whole 3D ends and builds another action type than the flat overload, which sets z to 0
    /// at both ends. The four shape numbers are packed in the same order in both: length1, height1,
    /// length2, height2.
    /// </summary>
    public static TWAction BezierFromTo(
        float duration,
        Vector3 fromPos,
        Vector3 toPos,
        float length1,
        float height1,
        float length2,
        float height2,
        int dir
    ) => new TWBezierFromToXZY(duration, fromPos, toPos, new(length1, height1, length2, height2), dir);

    /// <summary>
    /// Mode and GizmoColor are set by the initializer, after the TWPath constructor has run, so
    /// code in that constructor cannot rely on them. A null gizmoColor is passed on as it is.
    /// </summary>
    public static TWAction Path(
        float duration,
        Vector3[] path,
        Ease ease = Ease.Linear,
        PathType pathType = PathType.Linear,
        PathMode pathMode = PathMode.Full3D,
        int resolution = TWPath.DefaultResolution,
        Color? gizmoColor = null
    ) => new TWPath(duration, path, pathType, resolution, ease) { Mode = pathMode, GizmoColor = gizmoColor };

    /// <summary>
    /// With the default of 0 this is an empty wait, which still counts as a step when placed in a
    /// sequence.
    /// </summary>
    public static TWAction Delay(float duration = 0) => new TWDelay(duration);

    public static TWAction Callback(Action callback) => Callback(0, callback);

    /// <summary>
    /// The callback hangs on the completion of a pause made for the target, so it works both alone
    /// and in a sequence. Stopping the target's tweens before the pause completes drops the call.
    /// </summary>
    public static TWAction Callback(float duration, Action callback) => new TWCallback(duration, callback);

    public static TWAction SeqCallback(Action callback) => SeqCallback(0, callback);

    /// <summary>
    /// Use this only as a step of Sequence. Run alone it has no tween to give, because its pause
    /// and call are appended to the sequence directly.
    /// </summary>
    public static TWAction SeqCallback(float duration, Action callback) => new TWSeqCallback(duration, callback);

    /// <summary>
    /// After the wait a UI object is disposed, a node is destroyed, and a body has its node
    /// destroyed. In a sequence it belongs at the end, as later steps would have lost their target.
    /// </summary>
    public static TWAction RemoveSelf(float duration = 0) => new TWRemoveSelf(duration);

    /// <summary>
    /// The array is kept, not copied, and is read when the action is applied, so changing an array
    /// passed in also changes the sequence. Sequences can be nested, since the result is itself a
    /// TWAction.
    /// </summary>
    public static TWAction Sequence(params TWAction[] args) => new TWSequence(args);

    /// <summary>
    /// The values reach the caller through stepCallback, so the target is not what has to show
    /// them.
    /// </summary>
    public static TWAction NumberFromTo(
        float duration,
        float fromValue,
        float toValue,
        Action<float> stepCallback,
        Ease ease = Ease.Linear
    ) => new TWNumberFromTo(duration, fromValue, toValue, stepCallback, ease);

    /// <summary>
    /// The ends are long, so large whole amounts are not first rounded to a float by the caller.
    /// Prefix and suffix are empty unless given.
    /// </summary>
    public static TWAction TextIntFromTo(
        float duration,
        long fromValue,
        long toValue,
        NumberMode numberMode = NumberMode.Normal,
        string prefix = "",
        string suffix = "",
        Ease ease = Ease.Linear
    ) => new TWTextIntFromTo(duration, fromValue, toValue, numberMode, prefix, suffix, ease);

    public static TWAction TextTemplateValueFromTo(
        float duration,
        long fromValue,
        long toValue,
        string key,
        Ease ease = Ease.Linear
    ) => new TWTextTemplateValueFromTo(duration, fromValue, toValue, key, ease);
}
