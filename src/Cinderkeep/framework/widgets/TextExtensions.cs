namespace Cinderkeep;

/// <summary>Two ways to write a label.</summary>
public static class TextExtensions
{
    extension(Text text)
    {
        /// <summary>Writes a changed value and draws the eye to it. A pop that is still running is completed first.</summary>
        public Tween Pop(string value)
        {
            text.Value = value;
            return text.Node.TransformHint();
        }

        /// <summary>Fills a framed text: this one is unseen and sizes the frame, the one at "Bg/Content" is read.</summary>
        public void SetFramed(string value) => text.Value = text.Child<Text>("Bg/Content").Value = value;
    }
}
