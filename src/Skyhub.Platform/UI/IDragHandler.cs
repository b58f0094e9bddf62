namespace Skyhub.Platform.UI;

/// <summary>A widget behaviour that follows drags begun on it or on a widget beneath it in the tree.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
