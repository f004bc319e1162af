namespace PowderRush.Game.Shop;

/// <summary>The writes of one purchase, in their order; a kill can come between any two of them.</summary>
public enum PurchaseStep
{
    /// <summary>The note of the purchase is stored: nothing is paid or owned yet.</summary>
    NoteWritten,
    /// <summary>The product is owned in the progress database: from here on the purchase goes through.</summary>
    OwnershipWritten,
    /// <summary>The balance, the product in use and the purchase counter are stored, and the note is gone.</summary>
    Settled,
}
