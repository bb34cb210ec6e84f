/// <summary>A priced item that runs a callback when bought, such as a pack of balls for coins.</summary>
public class ShopItemWithDelegate : ShopItemGeneric
{
    public delegate void ShopItemDelegate(ShopItemBase shop_item);

    [NotCopied]
    public ShopItemDelegate? m_shop_item_delegate;

    public void register_delegate(ShopItemDelegate? item_delegate) => m_shop_item_delegate = item_delegate;

    public override void invoke_method() => m_shop_item_delegate?.Invoke(this);
}
