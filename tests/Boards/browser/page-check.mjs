// Opens the board server's public page in headless Chromium, reads the first entry of a board and
// downloads its run file by clicking the link, as a person would.
// Usage: node page-check.mjs URL BOARD OUT_FILE   (CHROMIUM names the browser, else chromium on PATH)
// Prints one JSON line: {"name", "score", "date", "file"}; exits 1 when the page lacks the entry.
import { chromium } from "playwright-core";
import { execFileSync } from "node:child_process";

const [url, board, out] = process.argv.slice(2);
const executablePath = process.env.CHROMIUM || execFileSync("sh", ["-c", "command -v chromium"]).toString().trim();
const browser = await chromium.launch({
  executablePath,
  args: ["--disable-gpu", "--disable-quic", "--no-first-run", "--disable-background-networking", "--disable-component-update", "--disable-sync"],
});
try {
  const page = await (await browser.newContext({ acceptDownloads: true })).newPage();
  await page.goto(url, { timeout: 60000 });
  const row = page.locator(`section[id="${board}"] tr.entry`).first();
  const cells = await row.locator("td").allInnerTexts();
  const [download] = await Promise.all([page.waitForEvent("download", { timeout: 60000 }), row.locator("a.run").click()]);
  await download.saveAs(out);
  console.log(JSON.stringify({ name: cells[1], score: cells[2], date: cells[3], file: download.suggestedFilename() }));
} catch (e) {
  console.error(`page-check: ${e.message.split("\n")[0]}`);
  process.exitCode = 1;
} finally {
  await browser.close();
}
