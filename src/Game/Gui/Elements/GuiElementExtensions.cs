namespace Wendra.Game.Gui.Elements;

/// <summary>Adjustments that chain onto a newly made element.</summary>
public static class GuiElementExtensions
{
    extension<T>(T element) where T : GuiElement
    {
        /// <summary>Sets the action of a release over the element, and the sound played before it.</summary>
        public T OnTap(string? sound, Action action)
        {
            element.SetOnMouseFunc(element.OnMouse with { OnUpAsButton = Tapped });
            return element;

            void Tapped(GuiElement _)
            {
                if (sound is not null)
                    SoundPlayer.PlaySE(sound);
                action();
            }
        }

        /// <summary>Makes the element swallow touches.</summary>
        public T Solid()
        {
            element.Touchable = true;
            return element;
        }

        public T ShownIf(bool shown)
        {
            element.Shown = shown;
            return element;
        }

        public T Hidden() => element.ShownIf(false);

        public T Named(string name)
        {
            element.Owner.Name = name;
            return element;
        }

        public T Moved(float x, float y, float z = 0)
        {
            element.Owner.Translate(x, y, z);
            return element;
        }

        /// <summary>Comes nearer by so many of the smallest steps of depth that the layouts use.</summary>
        public T Nearer(int steps = 1) => element.Moved(0, 0, -GuiView.DepthStep * steps);

        /// <summary>Scales about the element's own position.</summary>
        public T Scaled(float factor) => element.Scaled(factor, factor);

        public T Scaled(float x, float y)
        {
            element.Owner.Scale *= new Vector2(x, y);
            return element;
        }

        /// <summary>Moves the element so that one of its nine points lies on a world point.</summary>
        public T Aligned(Anchor anchor, Vector2 point)
        {
            var bounds = element.Bounds;
            element.Owner.MoveTo(element.Position.XY() + point + anchor.ToCenter(bounds.Size) - bounds.Center);
            return element;
        }
    }
}
