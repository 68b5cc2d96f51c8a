/*
 * Builds tweens on nodes, graphics and images by handing Tween.To a getter for the start value, a
 * setter called at each step and the end value. The target passed along decides which kill and
 * complete calls reach a tween, and its destruction ends it. Each tween is already playing when
 * returned, so ease, delay and callbacks are chained onto it.
 */
namespace Cinderkeep.Engine;

/// <summary>The usual tweens. Those of a node have the node as their target, those of a graphic the graphic.</summary>
public static class TweenExtensions
{
    extension(Node node)
    {
        /// <summary>To a position in world units.</summary>
        public Tween MoveTo(Vector2 position, float duration) =>
            Tween.To(node, () => node.Position, value => node.Position = value, position, duration);

        // Rereads the position at each step and replaces only Y, so something else may move X
        // meanwhile.
        public Tween MoveYTo(float y, float duration) =>
            Tween.To(node, () => node.Position.Y, value => node.Position = node.Position with { Y = value }, y, duration);

        /// <summary>To a position in the parent's pixels.</summary>
        public Tween LocalMoveTo(Vector2 position, float duration) =>
            Tween.To(node, () => node.LocalPosition, value => node.LocalPosition = value, position, duration);

        public Tween LocalMoveYTo(float y, float duration) => Tween.To(
            node, () => node.LocalPosition.Y, value => node.LocalPosition = node.LocalPosition with { Y = value }, y, duration);

        public Tween ScaleTo(float scale, float duration) => node.ScaleTo(new Vector2(scale), duration);

        public Tween ScaleTo(Vector2 scale, float duration) =>
            Tween.To(node, () => node.Scale, value => node.Scale = value, scale, duration);

        public Tween RotateTo(float degrees, float duration) =>
            Tween.To(node, () => node.Rotation, value => node.Rotation = value, degrees, duration);

        /// <summary>Fades the node with everything below it.</summary>
        public Tween FadeTo(float alpha, float duration) =>
            Tween.To(node, () => node.Alpha, value => node.Alpha = value, alpha, duration);

        /// <summary>Shakes about wherever the node is; the strength is in world units.</summary>
        public Tween Shake(float duration, float strength, int vibrato = 10, float randomness = 90)
        {
            // Only the change since the last offset is added, so other movement of the node is
            // kept. Offsets of 3, -2 and 0 move it by 3, -5 and 2, which sum to zero. The strength
            // is scaled because the local position is in pixels.
            var applied = Vector2.Zero;
            return Tween.Shake(node, offset =>
            {
                node.LocalPosition += offset - applied;
                applied = offset;
            }, duration, strength * Screen.PixelsPerUnit, vibrato, randomness);
        }

        // Matches the node itself as target; tweens of its graphics or of nodes below it play on.
        public void KillTweens() => Tween.KillAll(node);

        public void CompleteTweens() => Tween.CompleteAll(node);
    }

    extension(Graphic graphic)
    {
        public Tween ColorTo(Color color, float duration) =>
            Tween.To(graphic, () => graphic.Color, value => graphic.Color = value, color, duration);

        // Replaces only the alpha of the colour as it is at each step, so a colour changed
        // meanwhile is kept.
        public Tween FadeTo(float alpha, float duration) =>
            Tween.To(graphic, () => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), alpha, duration);

        public void KillTweens() => Tween.KillAll(graphic);

        public void CompleteTweens() => Tween.CompleteAll(graphic);
    }

    /// <summary>
    /// The image is the target, so killing its node's tweens does not stop this one.
    /// </summary>
    public static Tween FillTo(this Image image, float amount, float duration) =>
        Tween.To(image, () => image.FillAmount, value => image.FillAmount = value, amount, duration);
}
