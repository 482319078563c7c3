/*
 * Holds the wording of both rating prompts as fixed tables, one record per language, which the
 * prompts read by SystemLanguage. The records take their texts by position and all of them are
 * strings, so two swapped arguments compile and simply show up on the wrong label. The two tables
 * do not cover the same languages: Stars has Arabic but no ChineseSimplified, while Prompt has
 * ChineseSimplified and leaves Arabic, Persian and Hindi to separate fields. A lookup can
 * therefore miss, and callers need a fallback, as RateItNow has when it puts back the texts it
 * saved from the scene.
 */
using Engine;

namespace Ovoleta.Promo;

/// <summary>The texts of the rating prompt: the question, the rate-now screen, the feedback box and the ask-again screen.</summary>
/// <param name="AskAgainTitle">The ask-again screen's title; null where it reads as <paramref name="FinalTitle"/>.</param>
public sealed record PromptWording(string Top, string RateIt, string FinalTitle, string Yes, string No, string Feedback,
    string Cancel, string Bubble, string AlreadyDone, string? AskAgainTitle)
{
    /// <summary>
    /// Read this rather than AskAgainTitle, which may be null; RatingPromptFactory.Wording does so
    /// for index 11. English has its own title and gives "PLEASE, PLEASE, PLEASE!", while Russian
    /// passes null and gives its FinalTitle, "ОЦЕНИ ЕГО СЕЙЧАС!". Only null falls back: an empty
    /// string counts as a title and would leave the label blank.
    /// </summary>
    public string AskAgain => AskAgainTitle ?? FinalTitle;
}

/// <summary>The texts of the star prompt: the question, the instruction, a thanks for each number of stars, the two buttons.</summary>
public sealed record StarWording(string Top, string Instruction, string Thanks1, string Thanks2, string Thanks3, string Thanks4,
    string Thanks5, string Ok, string RateIt)
{
    /// <summary>
    /// One to four pick their own text and every other number gets Thanks5, not just five.
    /// Thanks(2) in English is "Hmm, we will make it better! Thank you.", but Thanks(0) gives the
    /// same delighted answer as Thanks(5), so a caller should ask only after a star has been
    /// chosen. RateItNow does not go through here when it fills its labels: it writes all five
    /// thanks at once, one to each text element.
    /// </summary>
    public string Thanks(int stars) => stars switch { 1 => Thanks1, 2 => Thanks2, 3 => Thanks3, 4 => Thanks4, _ => Thanks5 };
}

/// <summary>
/// Every text the rating prompts show, by the device's language. A language without a line keeps the
/// texts the scene was built with. Arabic and Persian are drawn from right-to-left stand-ins, whose
/// wording is here too.
/// </summary>
public static class RatingTexts
{
    /// <summary>The prompt's texts, tested in this order.</summary>
    public static readonly IReadOnlyDictionary<SystemLanguage, PromptWording> Prompt = new Dictionary<SystemLanguage, PromptWording>
    {
        [SystemLanguage.English] = new("DO YOU LIKE THIS APP?", "RATE ME", "RATE IT NOW!", "RATE US", "LEAVE FEEDBACK", "Your feedback (optional):", "Cancel", "I love stars!\nHelp me and rate the app!\nThank you!", "ALREADY DONE", "PLEASE, PLEASE, PLEASE!"),
        [SystemLanguage.German] = new("GEFÄLLT DIR DIESE APP?", "BEWERTEN", "BEWERTE SIE JETZT!", "BEWERTEN", "RÜCKMELDUNG", "Dein Feedback (optional):", "Abbrechen", "Ich liebe Sterne!\nHilf mir und bewerte die App!\nDanke!", "BEREITS ERLEDIGT", "BITTE, BITTE, BITTE!"),
        [SystemLanguage.Italian] = new("TI PIACE QUESTA APP?", "VOTA APP", "VOTA ORA!", "VOTA", "FEEDBACK", "Il tuo feedback (opzionale):", "Annulla", "Adoro le stelle!\nAiutami e valuta l'app!\nGrazie!", "GIÀ FATTO", "PER FAVORE..."),
        [SystemLanguage.Spanish] = new("¿TE GUSTA ESTA APLICACIÓN?", "VOTA APP", "¡VOTA AHORA!", "VOTA", "FEEDBACK", "Feedback (opcional):", "Cancelar", "¡Amo las estrellas!\n¡Ayúdame y califica la aplicación!\n¡Gracias!", "YA HECHO", "POR FAVOR..."),
        [SystemLanguage.French] = new("EST QUE L'APPLICATION TE PLAIT?", "VOTE APP", "VOTE MAINTENANT!", "VOTE", "COMMENTAIRES", "Commentaires (facultatif):", "Annuler", "Les évaluations te prend du temps?\nElles sont bien utiles pourtant.\nMerci, tes notes m'aide vraiment!", "DÉJÀ FAIT", "S'IL VOUS PLAÎT..."),
        [SystemLanguage.Russian] = new("ТЕБЕ ПОНРАВИЛОСЬ ЭТО ПРИЛОЖЕНИЕ?", "ОЦЕНИТЬ", "ОЦЕНИ ЕГО СЕЙЧАС!", "ОЦЕНИТЬ", "отзыв", "Ваш отзыв (необязательно):", "отменить", "Возможно, вы не любите ставить оценки.\nНо оценки помогают нам. Это правда!\nСпасибо за них!", "УЖЕ СДЕЛАНО", null),
        [SystemLanguage.Vietnamese] = new("BẠN THÍCH ỨNG DỤNG NÀY CHỨ?", "ĐÁNH GIÁ", "HÃY ĐÁNH GIÁ NGAY!", "ĐÁNH GIÁ", "Phản hồi", "Phản hồi (tùy chọn):", "hủy bỏ", "Có lẽ bạn không muốn thực hiện đánh giá. Nhưng việc đánh giá sẽ rất có ích cho chúng tôi! Cảm ơn bạn đã hỗ trợ!", "XONG RỒI", null),
        [SystemLanguage.Turkish] = new("UYGULAMAYI BEĞENDİN Mİ?", "DEĞERLENDİR", "ŞİMDİ DEĞERLENDİR!", "DEĞERLENDİR", "Geri bildirim", "Geri bildirim (isteğe bağlı):", "iptal etmek", "Puan vermeyi sevmeyebilirsin.\nAncak işe yarıyor. Gerçekten!\nYardımın için teşekkürler!", "ZATEN BİTTİ", null),
        [SystemLanguage.Thai] = new("คุณชอบ\nแอพนี้หรือไม่?", "ให้คะแนนแอป", "ให้คะแนนตอนนี้เลย!", "ให้คะแนนแอป", "ข้อเสนอแนะ", "ข้อเสนอแนะ (ไม่จำเป็น):", "ยกเลิก", "คะแนนอาจไม่ได้มีไว้เพื่อคุณ\nแต่เรื่องจริงนั่นคือคะแนนคุณช่วยได้!\nขอบคุณจากใจที่ให้คะแนน!", "เสร็จเรียบร้อย", null),
        [SystemLanguage.Swedish] = new("GILLAR DU DEN HÄR APPEN?", "BETYGSÄTT", "BETYGSÄTT DEN NU!", "BETYGSÄTT", "Feedback", "Feedback (valfritt):", "Annullera", "Sätta betyg kanske inte är något för dig. Men betyg hjälper. Det är sant! Tack för att du ger oss betyg!", "REDAN GJORT", null),
        [SystemLanguage.Romanian] = new("CUM VĂ PARE ACEASTĂ APLICAȚIE?", "EVALUAȚI", "EVALUAȚI-O ACUM!", "EVALUAȚI", "Feedback", "Feedback (opțional):", "Anulare", "Calificativele poate nu-s pentru tine.\nDar calificativele sunt utile. Așa e!\nÎți mulțumim, cu bine!", "DEJA FACUT", null),
        [SystemLanguage.Portuguese] = new("GOSTOU DESTE APP?", "AVALIAR", "AVALIE AGORA!", "AVALIAR", "Feedback", "Feedback (opcional):", "Cancelar", "Adoro estrelas!\nAjude-me e avalie o aplicativo!\nObrigado!", "JÁ FEITO", "POR FAVOR..."),
        [SystemLanguage.Polish] = new("JAK CI SIĘ PODOBA NASZA APLIKACJA?", "OCEŃ", "OCEŃ JĄ JUŻ TERAZ!", "OCEŃ", "Opinia", "Opinia (opcjonalnie):", "Anuluj", "Może ocenianie jest dla ciebie błahością.\nAle pomaga. Tak jest z pewnością!\nDziękujemy ci z radością!", "JUŻ ZROBIONE", null),
        [SystemLanguage.Japanese] = new("このアプリについて\nどう思いますか？", "アプリを評価", "今すぐ評価をお願いします！", "アプリを評価", "フィードバック", "フィードバック（オプション）：", "キャンセル", "評価はあなたのためではないかも知れません。\nでも評価は役立ちます。それは本当です！\n評価をしてくれてありがとう！", "すでに完了", null),
        [SystemLanguage.Indonesian] = new("SEBERAPA SUKA KAMU DENGAN APLIKASI INI?", "NILAI APP", "NILAI SEKARANG!", "NILAI", "Umpan balik", "Umpan balik (opsional):", "Membatalkan", "Mungkin peringkat bukan untuk Anda.\nTetapi peringkat membantu kami. Itu benar!\nTerima kasih atas peringkat yang telah Anda berikan!", "SUDAH SELESAI", null),
        [SystemLanguage.Hungarian] = new("HOGY TETSZIK AZ ALKALMAZÁSUNK?", "ÉRTÉKELÉSE", "ÉRTÉKELD MOST!", "ÉRTÉKELÉSE", "Visszajelzés", "Visszajelzés (opcionális):", "Megszünteti", "Lehet, hogy az értékelés nem való neked.\nDe valójában értékelni mindig élvezet.\nKöszönjük, hogy megtetted.", "MÁR KÉSZ VAN", null),
        [SystemLanguage.Finnish] = new("TYKKÄÄTKÖ TÄSTÄ SOVELLUKSESTA?", "ARVIOI", "ARVOSTELE SE NYT!", "ARVIOI", "Palaute", "Palaute (valinnainen):", "Peruuttaa", "Ehkä arvostelut eivät ole sinua varten, mutta niistä on hyötyä. Ihan totta! Kiitos arvostelustasi!", "TEHTY JO", null),
        [SystemLanguage.ChineseTraditional] = new("您喜歡這\n款應用嗎？", "評價應用", "請立即給它打分吧！", "評價應用", "反饋", "反饋（可選）：", "取消", "或許評分不能給您帶來什麼。\n但評分會有所幫助。這千真萬確！\n感謝您所做的一切！", "已經完成了", null),
        [SystemLanguage.ChineseSimplified] = new("你喜欢这个应用吗?", "评价我", "立即评分!", "评价我", "您的反馈", "您的反馈:", "取消", "或许评分不能给您带来什么。\n但评分会有所帮助。这千真万确！\n感谢您所做的一切！", "已经完成了", null),
    };

    public static readonly PromptWording Hindi = new("आप इस ऐप को कितना पसंद करते हैं?", "रेटिंग प्रदान करें", "इसे अभी रेटिंग प्रदान करें!", "रेटिंग प्रदान करें", "प्रतिक्रिया", "प्रतिक्रिया (वैकल्पिक):", "रद्द करना", "संभवतः रेटिंग आपके लिए नहीं है।\nलेकिन रेटिंग मदद अवश्य करती है। यह सच है!\nरेटिंग करने के लिए आपका धन्यवाद है!", "पहले से ही किया हुआ", null);

    /// <summary>The wording of the Arabic stand-ins of the prompt.</summary>
    public static readonly PromptWording Arabic = new("هل يعجبك هذا التطبيق؟", "قيمني", "قيمه الآن!", "قيمنا", "اترك ملاحظة",
        "ملاحظاتك (اختياري):", "إلغاء", "أحب النجوم!\nساعدني\nوقيم التطبيق!\nشكرا لك!", "تم بالفعل", "من فضلك، من فضلك!");

    /// <summary>The wording of the Persian stand-ins of the prompt.</summary>
    public static readonly PromptWording Persian = new("آیا این برنامه را دوست داری؟", "امتیاز بده", "همین حالا امتیاز بده!", "امتیاز بده",
        "نظر بده", "نظر شما (اختیاری):", "لغو", "من ستاره ها را دوست دارم!\nکمکم کن و\nبه برنامه امتیاز بده!\nممنونم!", "قبلا انجام شد", "لطفا، لطفا!");

    /// <summary>The star prompt's texts.</summary>
    public static readonly IReadOnlyDictionary<SystemLanguage, StarWording> Stars = new Dictionary<SystemLanguage, StarWording>
    {
        [SystemLanguage.English] = new("HOW DO YOU LIKE THIS APP?\nRATE IT NOW!", "CLICK ON THE STARS.", "Ohh, we will do our best to make it better! Thank you.", "Hmm, we will make it better! Thank you.", "Ok, thank you. Stay tuned for updates!", "Oh, thank you for your positive rating!", "Ohh, thank you!\nThat makes us really happy!!", "OK", "RATE APP"),
        [SystemLanguage.German] = new("WIE GEFÄLLT DIR DIESE APP?\nBEWERTE SIE JETZT!", "KLICKE AUF DIE STERNE.", "Ohh, wir werden unser Bestes geben, um es besser zu machen! Vielen Dank.", "Hmm, wir werden sie verbessern! Vielen Dank!", "OK danke. Bleib dran für weitere Updates!", "Vielen Dank für deine positive Bewertung!", "Danke, danke!\nDas freut uns sehr!!", "OK", "BEWERTEN"),
        [SystemLanguage.Italian] = new("COME TI PIACE QUESTA APP?\nVOTA ORA!", "CLICCA SULLE STELLE.", "Ohh, faremo del nostro meglio per renderla migliore! Grazie mille.", "Hmm, lo miglioreremo! Grazie mille!", "OK grazie, faremo ulteriori aggiornamenti!", "Grazie per il tuo voto positivo!", "Grazie, grazie!\nSiamo molto felici!!", "OK", "VOTA APP"),
        [SystemLanguage.Spanish] = new("¿CÓMO TE GUSTA ESTA APLICACIÓN?\n¡VOTA AHORA!", "HAGA CLIC EN LAS ESTRELLAS", "Ohh, haremos todo lo posible para mejorarlo. Muchas gracias.", "Hmm, la mejoraremos.¡Muchas gracias!", "OK gracias, estad atentos para más actualizaciones!", "¡Gracias por su voto positivo!", "¡Gracias, gracias!\n¡Estamos muy felices!", "OK", "VOTA APP"),
        [SystemLanguage.French] = new("COMMENT L'APPLICATION TE PLAIT?\nVOTE MAINTENANT!", "CLIQUE SUR LES ETOILES", "Ohh, nous ferons tout notre possible pour l’améliorer. Merci beaucoup.", "Hmm, nous allons l'améliorer. Merci beaucoup!", "OK merci, nous ferons plus de mises à jour!", "Merci pour ton vote positif!", "Merci, merci!\nNous sommes très heureux!", "OK", "VOTE APP"),
        [SystemLanguage.Russian] = new("ТЕБЕ ПОНРАВИЛОСЬ ЭТО ПРИЛОЖЕНИЕ?\nОЦЕНИ ЕГО СЕЙЧАС!", "НАЖМИ НА ЗВЕЗДЫ.", "О-о-о, мы постараемся изо всех сил сделать его лучше! Спасибо.", "Хм, мы сделаем его лучше! Спасибо.", "Спасибо. Следи за новостями!", "О, спасибо за хорошую оценку!", "О, спасибо!\nМы действительно счастливы!", "OK", "ОЦЕНИТЬ"),
        [SystemLanguage.Vietnamese] = new("BẠN THÍCH ỨNG DỤNG NÀY CHỨ?\nHÃY ĐÁNH GIÁ NGAY!", "NHẤN VÀO NGÔI SAO.", "Ôi, chúng tôi sẽ nỗ lực hết sức để giúp ứng dụng trở nên tốt hơn! Xin cảm ơn.", "Hmm, chúng tôi sẽ làm cho ứng dụng trở nên tốt hơn! Cảm ơn bạn.", "Cảm ơn bạn nhé. Hãy chờ đón các bản cập nhật!", "Ôi, cảm ơn đánh giá tích cực của bạn nhé!", "Cảm ơn bạn nhiều! Chúng tôi thật sự hạnh phúc vì điều đó!!", "OK", "ĐÁNH GIÁ"),
        [SystemLanguage.Turkish] = new("UYGULAMAYI BEĞENDİN Mİ?\nŞİMDİ DEĞERLENDİR!", "YILDIZLARA TIKA", "Ohh, daha iyisi için elimizden gelenin en iyisini yapacağız! Teşekkür ederiz.", "Hımm, daha iyisini yapacağız! Teşekkür ederiz.", "Tamam, teşekkür ederiz. Güncellemeler için bizi takip et!", "Oh, pozitif değerlendirme için teşekkür ederiz!", "Ohh, teşekkür ederiz! Bu bizi gerçekten mutlu etti!!", "Tamam", "DEĞERLENDİR"),
        [SystemLanguage.Thai] = new("คุณชอบแอปนี้มากน้อยเพียงใด?\nให้คะแนนตอนนี้เลย!", "คลิกที่ดวงดาว", "โอ้ เราจะพยายามอย่างเต็มที่เพื่อให้แอปดีขึ้น! ขอบคุณ", "อืม เราจะทำให้แอปดีขึ้น! ขอบคุณ", "โอเค ขอบคุณ โปรดติดตามอัปเดต!", "โอ้ ขอบคุณสำหรับการให้คะแนนดี ๆ!", "โอ้โห ขอบคุณมาก!\nมันทำให้เรามีความสุขมากจริง ๆ!!", "ตกลง", "ให้คะแนนแอป"),
        [SystemLanguage.Swedish] = new("GILLAR DU DEN HÄR APPEN?\nBETYGSÄTT DEN NU!", "KLICKA PÅ STJÄRNORNA", "Oh, vi ska göra vårt bästa för att den ska bli bättre! Tack.", "Hmm, vi ska förbättra den! Tack.", "Ok, tack. Håll koll på uppdateringar!", "Åh, tack för ditt positiva betyg!", "ÅH, TACK!\nDet gör oss så glada!", "OK", "BETYGSÄTT"),
        [SystemLanguage.Romanian] = new("CUM VĂ PARE ACEASTĂ APLICAȚIE?\nEVALUAȚI-O ACUM!", "APĂSAȚI PE STELE.", "Oh, ne vom strădui să o îmbunătățim! Mulțumim.", "Mda, o vom îmbunătăți! Mulțumim.", "OK, vă mulțumim. Nu ratați actualizările!", "Oh, vă mulțumim pentru evaluarea pozitivă!", "Oh, vă mulțumim!\nAsta ne bucură nespus!!", "OK", "EVALUAȚI"),
        [SystemLanguage.Portuguese] = new("GOSTOU DESTE APP?\nAVALIE AGORA!", "CLIQUE NAS ESTRELAS.", "Ah, faremos o máximo para deixá-lo ainda melhor! Obrigado.", "Hmm, vamos melhorá-lo! Obrigado.", "OK, obrigado. Aguarde as atualizações!", "Ah, obrigado pela avaliação positiva!", "Aaah, obrigado!\nIsso nos deixa muito felizes!!", "OK", "AVALIAR"),
        [SystemLanguage.Polish] = new("JAK CI SIĘ PODOBA NASZA APLIKACJA?\nOCEŃ JĄ JUŻ TERAZ!", "KLIKNIJ NA GWIAZDKI.", "Oh, zrobimy, co w naszej mocy, żeby ją ulepszyć! Dziękujemy.", "Hmm, ulepszymy ją! Dziękujemy.", "Okej, dzięki. Wyczekuj aktualizacji!", "Oh, dziękujemy za pozytywna ocenę!", "Ohh, dziękujemy!\nBardzo nas to cieszy!!", "OK", "OCEŃ"),
        [SystemLanguage.Japanese] = new("このアプリについてどう思いますか？\n今すぐ評価をお願いします！", "星をクリックしてください。", "はい、改善のために最善を尽くします！\nありがとうございました。", "アプリを改善させます！ありがとうございました。", "はい、ありがとうございました。アップデートにご期待ください！", "良い評価をいただきありがとうございました！", "本当にありがとうございました！\nとっても嬉しいです！", "OK", "アプリを評価"),
        [SystemLanguage.Indonesian] = new("SEBERAPA SUKA KAMU DENGAN APLIKASI INI? NILAI SEKARANG!", "KLIK PADA BINTANG.", "Ohh, kami akan melakukan yang terbaik untuk menjadikan aplikasi ini lebih baik! Terima kasih.", "Hmm, kami akan menjadikan aplikasi ini lebih baik! Terima kasih.", "Ok, terima kasih. Nantikan pembaruannya!", "Oh, terima kasih atas penilaian positifmu!", "Ohh, terimakasih!\nItu membuat kami sangat senang!!", "OK", "NILAI APP"),
        [SystemLanguage.Hungarian] = new("HOGY TETSZIK AZ ALKALMAZÁSUNK?\nÉRTÉKELD MOST!", "KATTINTS A CSILLAGOKRA.", "Sajnáljuk, mindent megteszünk, hogy még jobbá tegyük. Köszönjük!", "Hmm, gondoskodunk róla, hogy még jobb legyen! Köszönjük!", "Rendben, köszönjük! Maradj velünk az újdonságokért!", "Hű, köszönjük a pozitív értékelést!", "Hűha, köszönjük! Igazán boldoggá tettél most minket!", "OK", "ÉRTÉKELÉSE"),
        [SystemLanguage.Finnish] = new("TYKKÄÄTKÖ TÄSTÄ SOVELLUKSESTA?\nARVOSTELE SE NYT!", "NAPSAUTA TÄHTIÄ.", "Voi, teemme kaikkemme parantaaksemme sovellusta! Kiitos.", "Hmm, teemme siitä vielä paremman! Kiitos.", "Ok, kiitos. Päivityksiä on tuloillaan!", "Voi, kiitos positiivisesta arviostasi!", "Voi, kiitos paljon! Tämä tekee meidät todella onnellisiksi!!", "OK", "ARVIOI"),
        [SystemLanguage.ChineseTraditional] = new("您喜歡這款應用嗎？\n請立即給它打分吧！", "在星等標記上按下滑鼠。", "噢，我們會盡力讓它變得更好！\n謝謝。", "嗯，我們會讓它變得更好！\n謝謝。", "好的，謝謝。請隨時關注更新！", "噢，感謝您的積極評價！", "噢，謝謝！這真的讓我們很高興！", "確認", "評價應用"),
        [SystemLanguage.Arabic] = new("ما مدى إعجابك بهذا التطبيق؟ يرجى تقييمه الآن!", "نقر على النجوم.", "وه، سنبذل قصارى جهدنا لجعله أفضل! شكراً لك.", "همم، سنجعله أفضل! شكرا لك.", "حسناً, شكراً لك. ترقب التحديثات!", "أوه, نشكرك على تقييمك الإيجابي!", "أوهه, شكرا لك! هذا يجعلنا سعداء حقاً!!", "حسناً", "ما مدى"),
    };
}
