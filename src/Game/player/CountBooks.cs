using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>A counter of the books found: "n / 8", and once all eight are found, their sign shows and slides away.</summary>
public class CountBooks : Component
{
    public const int AllBooks = 8;

    public int books;
    public Text bookText;
    /// <summary>All eight have been found; the sign has shown.</summary>
    public bool findAllBooks;
    /// <summary>Carries <see cref="TextInactivate"/>.</summary>
    public SceneObject allaBooksSkylt;

    public override void Update()
    {
        if (bookText.Exists()) bookText.Content = $"{books} / {AllBooks}";
        if (books != AllBooks || findAllBooks) return;
        findAllBooks = true;
        if (!allaBooksSkylt.Exists()) return;
        allaBooksSkylt.SetActive(true);
        if (allaBooksSkylt.GetComponent<TextInactivate>() is { } sign) sign.travelDown = true;
    }

    public void countUpBooks() => books++;
}
